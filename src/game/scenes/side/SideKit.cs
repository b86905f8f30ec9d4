using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.SideScenes;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The shared pieces of the scenes beside the story: their services, screens, titles and buttons.</summary>
public static class SideKit
{
    /// <summary>The data set, the language and the picture cache, for a scene that may open without the story scene.</summary>
    public static SceneObject Services()
    {
        var data = new Data();
        return new SceneObject("Side Scene Services", rect: false)
        {
            Components =
            {
                data,
                new SideSceneServices { Data = data },
                new ResourcesCache { Resources = path => Assets.Loaded<object>(path) },
            },
        }.Tagged(nameof(ResourcesCache));
    }

    /// <summary>A root canvas at the game's reference size, drawn above canvases of a lower order.</summary>
    public static SceneObject Screen(string name, int sortingOrder, params SceneObject[] children)
    {
        var root = CanvasRoot(name, new Canvas { SortingOrder = sortingOrder });
        foreach (var child in children)
            root.Children.Add(child);
        return root;
    }

    /// <summary>A list's layout: children stacked from the top, each as wide as the list and as tall as it asks.</summary>
    public static VerticalLayoutGroup Stack(float spacing, Offsets? padding = null) => new()
    {
        Spacing = spacing,
        ChildAlignment = TextAlignment.Center,
        ChildControlWidth = true,
        ChildControlHeight = false,
        ChildForceExpandWidth = true,
        ChildForceExpandHeight = false,
        Padding = padding ?? new Offsets(),
    };

    /// <summary>A label that shows a key of the string tables in the player's language.</summary>
    public static (SceneObject Object, Label Label) Localized(string name, string key, TextStyle style, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        // The text comes with the data set; until then the label stays empty rather than showing its key.
        var label = Label(style, color, alignment);
        return (new SceneObject(name) { Components = { label, new StaticLocalizedText { Text = label, StrRef = key.TrimStart('\\') } } }, label);
    }

    /// <summary>The screen's title on a cream band at the top.</summary>
    public static SceneObject Title(string key)
    {
        var (text, _) = Localized("Text", key, TextStyle.Title, Theme.Ink);
        var band = Box("Title", Face(Theme.Cream, Theme.LargeCorner));
        band.Children.Add(text.Fill(Theme.Margin, 0, Theme.Margin, 0));
        return band.At(Anchor.Top, 0, SideLook.TitleY, SideLook.TitleWidth, SideLook.TitleHeight);
    }

    /// <summary>A pill with a localized text.</summary>
    public static SceneObject Pill(string name, string key, Action onClick, Color fill, Color textColor)
    {
        var button = new Button();
        button.OnClick.AddListener(onClick);
        var (text, _) = Localized("Text", key, TextStyle.Button, textColor);
        return Kit.Pill(name, Face(fill), button, content: text);
    }

    /// <summary>A pill with a plain text, as developers' tools show names.</summary>
    public static SceneObject PlainPill(string name, string text, Action onClick, Color fill, Color textColor) =>
        PillButton(name, text, onClick, fill, textColor);

    /// <summary>The way out in the top-left corner.</summary>
    public static SceneObject BackPill(Action onClick, string key = "\\뒤로") =>
        Pill("Back Button", key, onClick, Theme.Cream, Theme.Ink)
            .At(Anchor.TopLeft, Theme.Margin, -Theme.Margin, SideLook.CornerButtonWidth, Theme.PillHeight);

    /// <summary>A perspective camera on the world, placed to see the plane z = 0 at one canvas unit per world unit.</summary>
    public static (SceneObject Object, Camera Camera) WorldCamera(string name, Color background, float distance = SideLook.UnitDistance)
    {
        var camera = new Camera
        {
            Orthographic = false,
            FieldOfView = SideLook.FieldOfView,
            NearClipPlane = 1,
            FarClipPlane = 20000,
            ClearFlags = CameraClearFlags.SolidColor,
            BackgroundColor = background,
            Depth = SideLook.WorldCameraDepth,
        };
        var o = new SceneObject(name, rect: false) { Components = { camera } };
        o.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -distance);
        return (o, camera);
    }

    /// <summary>A picture in the world.</summary>
    public static (SceneObject Object, SpriteRenderer Renderer) Sprite(string name, string picture, int order = 0, Color? tint = null)
    {
        var renderer = new SpriteRenderer { Sprite = Art.Sprite(picture), SortingOrder = order, Color = tint ?? Color.White };
        return (new SceneObject(name, rect: false) { Components = { renderer } }, renderer);
    }
}
