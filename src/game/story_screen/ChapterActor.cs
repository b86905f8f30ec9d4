using System.Numerics;
using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>The actor of a chapter title: it fades in while its statement shows and brings its own picture.</summary>
public sealed class ChapterActor : Component, IDialogueActor
{
    Sprite? portraitSprite;

    public SKImage? Portrait { get; init; }
    public Color DialogueColorValue { get; init; } = Color.White;
    public Vector3 DialogueOffset { get; init; }
    public CanvasGroupAlpha? CanvasGroupAlpha { get; init; }
    public AssetReference? PortraitRef { get; init; }
    public string PortraitSpriteGuid { get; init; } = "";
    public string MessengerPortraitSpriteGuid { get; init; } = "";
    public AssetReference? MessengerPortraitRef { get; init; }
    public float CropHeight { get; init; }

    public string ActorName => IsAlive ? Object.Name : "";
    public string DisplayName => ActorName;
    public Color DialogueColor => DialogueColorValue;
    public Transform? transform => IsAlive ? Transform : null;

    /// <summary>A sprite of the whole picture, centred, made on first use.</summary>
    public Sprite? PortraitSprite
    {
        get
        {
            if (portraitSprite is null && Portrait is not null)
                portraitSprite = new Sprite(Name, Portrait, new SKRectI(0, 0, Portrait.Width, Portrait.Height)) { Pivot = new Vector2(0.5f) };
            return portraitSprite;
        }
    }

    /// <summary>Where the title's text goes, in world space.</summary>
    public Vector3 DialoguePosition => Transform.TransformPoint(DialogueOffset);

    public Vector3 PortraitPosition => Vector3.Zero;
}
