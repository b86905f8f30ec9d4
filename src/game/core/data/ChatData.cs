namespace Vornix.Game.Core;

/// <summary>One chat line of the sheets.</summary>
public sealed class ChatData
{
    public string? speakerName;
    public string? message;
    public bool mine;
}
