using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A placeholder for the time of the last save; nothing publishes it yet and its answer is fixed.</summary>
public sealed class TimeChecker : Component
{
    public static TimeChecker? Instance { get; set; }

    public int GetLastSavedTimeTotalSeconds() => 1;
}
