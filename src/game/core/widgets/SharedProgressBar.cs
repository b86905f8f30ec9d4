using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A filled bar that shows a progress from 0 to 1.</summary>
public sealed class SharedProgressBar : Component
{
    public required Image progressBar { get; init; }

    public void SetProgress(float progress) => progressBar.FillAmount = progress;
}
