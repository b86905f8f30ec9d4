using System.Globalization;
using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>Opens a web or mail address that the tree supplies.</summary>
public sealed class ApplicationOpenUrlActionTask : BaseActionTask
{
    /// <summary>Only these kinds of address leave the game; anything else could start a program on the player's machine.</summary>
    static readonly string[] OpenableSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public BBParameter<string> url = new("");

    public override string Info => string.Format(CultureInfo.InvariantCulture, "웹사이트열기 {0}", url);

    protected override void OnExecute()
    {
        var address = url.Get(Blackboard) ?? "";
        if (IsOpenable(address))
            Application.OpenUrl(address);
        else
            Log.Warning($"Not opened: '{address}' is no web or mail address.");
        EndAction();
    }

    public static bool IsOpenable(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && OpenableSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);
}
