using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

/// <summary>A host that offers nothing beyond a data folder: enough for widgets driven frame by frame.</summary>
sealed class TestHost : IHostServices
{
    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "vornix-ui-tests");
    public RuntimePlatform Platform => RuntimePlatform.Editor;
    public string SystemLanguage => "en";
    public string Clipboard { get; set; } = "";
    public void RequestQuit() { }
    public void OpenUrl(string url) { }
    public void SetTextInput(bool active, Rect screenArea) { }
}
