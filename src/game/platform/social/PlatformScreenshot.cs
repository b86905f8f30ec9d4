using System.Collections;
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// Captures the screen as it stands after this frame and hands the picture to the back end to share; on the desktop
/// releasing <see cref="ShareKey"/> asks for one.
/// </summary>
public sealed class PlatformScreenshot : Component
{
    public const KeyCode ShareKey = KeyCode.F12;

    public static event Action? screenShotEvent;

    protected override void Update()
    {
        if (Input.GetKeyUp(ShareKey))
            SharePngByteArrayOnUiThread();
    }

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
