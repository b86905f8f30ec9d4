namespace Vornix.Engine;

/// <summary>How an image lays its picture into its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle, or fitted inside it with its aspect kept.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges stretch along one axis, the centre along both.</summary>
    Sliced,

    /// <summary>Only a share of the picture shows, as a bar or a clock hand uncovers it.</summary>
    Filled,
}
