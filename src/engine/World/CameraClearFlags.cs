namespace Vornix.Engine;

/// <summary>What a camera does with its part of the screen before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Paints its background colour over the viewport; a transparent colour leaves what is below.</summary>
    SolidColor,

    /// <summary>Keeps its own last picture and draws over it, so that moving things leave trails.</summary>
    Nothing,
}
