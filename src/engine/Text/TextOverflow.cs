namespace Vornix.Engine;

/// <summary>What happens to lines that do not fit the rectangle's height.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn outside the rectangle.</summary>
    Overflow,

    /// <summary>Lines that reach below the rectangle are not drawn.</summary>
    Truncate,
}
