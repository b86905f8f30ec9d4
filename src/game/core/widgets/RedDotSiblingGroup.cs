using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>The badges of one level and the badge above them, to which they pass their sources.</summary>
public sealed class RedDotSiblingGroup : Component
{
    public RedDot? ParentRedDot { get; init; }

    /// <summary>The badges of the group, for the designers' overview.</summary>
    public IReadOnlyList<RedDot> RedDotList { get; init; } = [];

    public void ShowParentRedDot(RedDot source) => ParentRedDot?.ShowRedDot(source);

    public void HideParentRedDot(RedDot source) => ParentRedDot?.HideRedDot(source);
}
