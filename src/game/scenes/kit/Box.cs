using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Scenes;

public static partial class Kit
{
    /// <summary>
    /// A rounded box with a soft ink shadow, cream unless told otherwise. With an outline the box is the outline's
    /// colour and its face is a child inset by the outline's width, so the corners stay concentric.
    /// </summary>
    public static SceneObject Box(string name, Image face, bool shadow = true, Color? outline = null)
    {
        var box = new SceneObject(name);
        if (shadow)
            box.Components.Add(SoftShadow());
        if (outline is not { } ink)
        {
            box.Components.Add(face);
            return box;
        }
        box.Components.Add(new Image { Color = ink, CornerRadius = face.CornerRadius });
        face.CornerRadius = Math.Max(0, face.CornerRadius - Theme.Outline);
        box.Children.Add(new SceneObject("Face") { Components = { face } }.Fill(Theme.Outline, Theme.Outline, Theme.Outline, Theme.Outline));
        return box;
    }

    /// <summary>The face of a box: a sprite-less rounded rectangle in a colour.</summary>
    public static Image Face(Color color, float corner = Theme.Corner) => new() { Color = color, CornerRadius = corner };

    /// <summary>The theme's shadow: ink at 22 %, dropped and blurred.</summary>
    public static Shadow SoftShadow(float drop = Theme.ShadowDrop) =>
        new() { Color = Theme.Shadow, Offset = new Vector2(0, -drop), Softness = Theme.ShadowSoftness };
}
