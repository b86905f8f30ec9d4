using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Minigames.Link;

namespace Vornix.Game.Scenes;

/// <summary>
/// One ball of the board, a unit wide: the disc of its kind, its icon over it, and the selection ring over both,
/// with a round collider that the pointer's ray picks.
/// </summary>
public static class BallTemplate
{
    /// <summary>Source pixels across a disc or an icon, and across the ring, which also holds its glow.</summary>
    const float DiscPixels = 160, RingPixels = 160;

    public const int SphereOrder = 2, IconOrder = 3, RingOrder = 4;

    /// <summary>
    /// The collider is the disc: a finger on its rim still picks it, and a diagonal drag, which passes the corner
    /// between four balls at 0.79 of a ball's width from each centre, still picks neither of the two it passes.
    /// </summary>
    const float PickRadius = 74 / DiscPixels;

    public static SceneObject Build(int layer)
    {
        var sphere = Part("Sphere", SphereOrder, 1 / DiscPixels, null, layer);
        var icon = Part("Icon", IconOrder, 1 / DiscPixels, null, layer);
        var ring = Part("Selected", RingOrder, 1 / RingPixels, Art.Sprite(LinkArt.Selected), layer);
        var ball = new Ball
        {
            BallMaterials = [.. LinkArt.Kinds.Select(k => Art.Sprite(LinkArt.Disc(k)))],
            BallIconSprites = [.. LinkArt.Kinds.Select(k => Art.Sprite(LinkArt.Symbol(k)))],
            SphereMeshRenderer = sphere.Renderer,
            IconMeshRenderer = icon.Renderer,
            SelectedMeshRenderer = ring.Renderer,
        };
        var o = new SceneObject("Ball", rect: false)
        {
            Layer = layer,
            Components = { ball, new CircleCollider { Radius = PickRadius } },
            Children = { sphere.Object, icon.Object, ring.Object },
        };
        return o;
    }

    static (SceneObject Object, SpriteRenderer Renderer) Part(string name, int order, float scale, Sprite? sprite, int layer)
    {
        var renderer = new SpriteRenderer { Sprite = sprite, SortingOrder = order };
        var o = new SceneObject(name, rect: false) { Layer = layer, Components = { renderer } };
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        return (o, renderer);
    }
}
