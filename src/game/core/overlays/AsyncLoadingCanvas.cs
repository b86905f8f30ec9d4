using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// The loading overlay: up while any loading operation is outstanding, with a progress bar and a full-screen curtain.
/// Loaders reach it by its tag and drive it with the named messages <c>StartLoading</c>, <c>StopLoading</c>,
/// <c>SetLoadingTotalCount</c> and <c>IncreaseLoadingCount</c>.
/// </summary>
public sealed class AsyncLoadingCanvas : Component
{
    public const string Tag = "AsyncLoadingCanvas";

    public static AsyncLoadingCanvas? Instance { get; set; }

    public static bool Verbose { get; set; }

    public required Canvas Canvas { get; init; }
    public required Image ProgressFillMaskImage { get; init; }
    public required CanvasGroupAlpha FullCurtainAlpha { get; init; }

    /// <summary>The bar that shows the fill, when the overlay has one; otherwise the fill image is set directly.</summary>
    public SharedProgressBar? ProgressBar { get; init; }

    /// <summary>Outstanding <see cref="StartLoading"/> calls; negative after an unpaired stop.</summary>
    public int StackCount { get; set; }

    public int TotalCount { get; set; }

    public int Count { get; set; }

    // The overlay is up from the scene's start until the first balanced stop.
    protected override void Awake() => Canvas.Enabled = true;

    public void StartLoading()
    {
        StackCount++;
        Canvas.Enabled = true;
        if (Verbose)
            Log.Info($"StartLoading: {StackCount}", this);
    }

    /// <summary>Takes the overlay down when the count reaches exactly 0; below 0 is a pairing error and changes nothing.</summary>
    public void StopLoading()
    {
        StackCount--;
        if (Verbose)
            Log.Info($"StopLoading: {StackCount}", this);
        if (StackCount < 0)
            Log.Error("Not properly paired Start/Stop loading call.", this);
        else if (StackCount == 0)
            Canvas.Enabled = false;
    }

    /// <summary>Takes the overlay down whatever the count was.</summary>
    public void StopLoadingForce()
    {
        StackCount = 1;
        StopLoading();
    }

    public bool IsStackEmpty => StackCount == 0;

    /// <summary>The full-screen curtain, at once and without a fade.</summary>
    public bool EnableFullCurtain { set => FullCurtainAlpha.SetAlphaImmediately(value ? 1 : 0); }

    public void SetCanvasEnabled(bool value) => Canvas.Enabled = value;

    public float ProgressFillAmount
    {
        set
        {
            if (ProgressBar is { } bar)
                bar.SetProgress(value);
            else
                ProgressFillMaskImage.FillAmount = value;
        }
    }

    public void SetLoadingTotalCount(int totalCount)
    {
        TotalCount = totalCount;
        Count = 0;
        ProgressFillAmount = 0;
    }

    public void IncreaseLoadingCount()
    {
        Count++;
        if (TotalCount != 0)
            ProgressFillAmount = (float)Count / TotalCount;
    }
}
