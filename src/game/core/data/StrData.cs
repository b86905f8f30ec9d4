namespace Vornix.Game.Core;

/// <summary>A string-table row as the sheets name it; the same as <see cref="StrBaseData"/>.</summary>
public sealed class StrData : StrBaseData;
