namespace Vornix.Game.Core;

/// <summary>The factor that a scaled delay applies to each frame's time; 0 holds the delay where it stands.</summary>
public interface ITaskScaledCondition
{
    float Scale { get; }
}
