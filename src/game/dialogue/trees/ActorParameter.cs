using System.Globalization;
using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>A named actor slot of the trees: the actor name, its identifier (a hash of the name) and the bound actor.</summary>
public sealed class ActorParameter(string keyName, IDialogueActor? actor = null)
{
    string? id;

    public string keyName { get; set; } = keyName;

    public IDialogueActor? actor { get; set; } = actor;

    /// <summary>The identifier that nodes store for their actor: the signed decimal hash of the name, made once.</summary>
    public string ID
    {
        get
        {
            if (string.IsNullOrEmpty(id))
                id = Animator.StringToHash(keyName).ToString(CultureInfo.InvariantCulture);
            return id;
        }
    }

    public static string IdOf(string actorName) => Animator.StringToHash(actorName).ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The actor names that the trees use, and the table of bound actors. The trees' actor parameters are one list
/// shared by every tree: binding fills it once for all of them.
/// </summary>
public sealed class ActorParameterDictData
{
    public List<string> keyNameList { get; set; } = [];

    /// <summary>The same names with the instigator entry, as authors pick from them.</summary>
    public List<string> keyNameWithInstigatorList { get; set; } = [];

    public Dictionary<string, IDialogueActor> ActorDict { get; } = [];

    public static List<ActorParameter> ActorParameters { get; } = [];
}
