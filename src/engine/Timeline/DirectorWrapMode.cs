namespace Vornix.Engine;

/// <summary>What a director does when its play head reaches the end of the timeline.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stays on the last frame, still playing, until told otherwise.</summary>
    Hold,

    /// <summary>Starts again from the beginning; markers fire again on each pass.</summary>
    Loop,

    /// <summary>Stops and rewinds.</summary>
    None,
}
