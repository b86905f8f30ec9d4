using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>Binds the trees' actor names to the story screen's actors.</summary>
public static class ActorParameterDictDataExtensions
{
    /// <summary>
    /// Binds every actor name of the data to a scene actor: the first object of that name under the actor hierarchy,
    /// else under the sound object, else under the story screen, else the object tagged with the name without its
    /// spaces. Names without an actor are skipped; the shared actor parameters are made anew for all trees.
    /// </summary>
    public static void Bind(this ActorParameterDictData data, Transform? dialogActors, Transform? dialogInterface, Transform? sound)
    {
        data.ActorDict.Clear();
        ActorParameterDictData.ActorParameters.Clear();
        foreach (var name in data.keyNameList)
        {
            var actor = Under(dialogActors, name) ?? Under(sound, name) ?? Under(dialogInterface, name) ?? Tagged(name);
            if (actor is null)
                continue;
            if (data.ActorDict.ContainsKey(name))
                Log.Error("Duplicated Actor Name detected! " + name + " --- Will be overwritten");
            if (data.ActorDict.ContainsValue(actor))
                Log.Error("Duplicated Actor Reference detected! " + name);
            data.ActorDict[name] = actor;
            ActorParameterDictData.ActorParameters.Add(new ActorParameter(name, actor));
        }
    }

    /// <summary>A parameter for every bound actor.</summary>
    public static List<ActorParameter> CreateActorParameters(this ActorParameterDictData data) =>
        [.. data.ActorDict.Select(p => new ActorParameter(p.Key, p.Value))];

    static IDialogueActor? Under(Transform? root, string name) =>
        root?.FindDeepChild(name)?.Object.GetComponent<IDialogueActor>();

    static IDialogueActor? Tagged(string name)
    {
        try
        {
            return SceneManager.FindWithTag(name.Replace(" ", "", StringComparison.Ordinal))?.GetComponent<IDialogueActor>();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Warning(e.Message);
            return null;
        }
    }
}
