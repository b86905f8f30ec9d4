using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// How a picture is drawn beyond its sprite and tint: how far it is darkened and whether it loses its colour. A
/// picture without one is drawn plain.
/// </summary>
public sealed record ImageMaterial(string Name, float Dim = 0, bool Grey = false)
{
    /// <summary>Draws the image with the material, or plain for none.</summary>
    public static void Apply(Image image, ImageMaterial? material)
    {
        image.Dim = material?.Dim ?? 0;
        image.Grey = material?.Grey ?? false;
    }
}
