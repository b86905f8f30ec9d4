using System.Collections;
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>Captures the screen as it stands after this frame and hands the picture to the back end to share.</summary>
public sealed class PlatformScreenshot : Component
{
    public static event Action? screenShotEvent;

    public Routine SharePngByteArrayOnUiThread() => StartRoutine(CaptureAndShare());

    static IEnumerator CaptureAndShare()
    {
        // The frame that asked is drawn whole before the picture is taken.
        yield return null;
        var png = ScreenCapture.CaptureScreenshotAsPng();
        Platform.instance.ShareScreenshot(png);
        screenShotEvent?.Invoke();
    }
}
