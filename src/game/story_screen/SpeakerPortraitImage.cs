using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// One portrait slot of a speaker portrait group: it shows the sprite of the actor bound to it and sizes itself from
/// the native size of that sprite's texture, at full size in the front row or shrunk and dimmed in the back row.
/// </summary>
public sealed class SpeakerPortraitImage : Component
{
    /// <summary>The share of its native size that a portrait keeps in the back row.</summary>
    public const float BackSizeRatio = 0.76f;

    readonly ImageAsync imageAsync = new();
    ITextureSizeTable? texNatDimInfo;
    PortraitRow activePortraitRow;

    public required RectTransform Rt { get; init; }

    public required Image Image { get; init; }

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    /// <summary>How dark the back row draws a portrait; it stands for the back row's material.</summary>
    public float BackPortraitDim { get; init; }

    public IDialogueActor? BoundActor { get; set; }

    /// <summary>The size table; the data component's shared one when the scene gives none.</summary>
    public ITextureSizeTable? TexNatDimInfo
    {
        get => texNatDimInfo ??= Data.CachedTexNatDimInfo;
        init => texNatDimInfo = value;
    }

    /// <summary>The key of the sprite reference bound last, which the group compares with actors' portrait keys.</summary>
    public string ImageSpriteGuid => imageAsync.ImageSpriteKey;

    public PortraitRow ActivePortraitRow
    {
        get => activePortraitRow;
        set
        {
            activePortraitRow = value;
            UpdateActivePortraitRow();
        }
    }

    public Sprite? ImageSprite
    {
        set
        {
            Image.Sprite = value;
            UpdateActivePortraitRow();
        }
    }

    protected override void Awake() => imageAsync.TargetImage = Image;

    public void BindImageSpriteAsync(AssetReference assetRef)
    {
        imageAsync.TargetImage = Image;
        imageAsync.LoadSprite(sprite => ImageSprite = sprite, assetRef, assetRef);
    }

    public void Unbind() { }

    public void UpdateActivePortraitRow()
    {
        if (Image.Sprite is not { } sprite)
            return;
        if (TexNatDimInfo is not { } table)
        {
            Log.Warning("Data.LoadTexNatDimInfo() returned null. Skipping UpdateTexNatDimInfoAsset()...", this);
            return;
        }
        if (BoundActor?.PortraitRef is not { } portraitRef)
            return;
        if (!table.TryGetSize(portraitRef.AssetGuid, out var width, out var height) || width == 0 || height == 0)
        {
            Log.Error($"'{sprite.Name}' 또는 '{sprite.Key}' 항목에 대한 이미지 원본 크기를 찾을 수 없습니다. Dialog Actors 프리팹을 열어 전체 액터 불러오기를 한 후 다시 시도 해 보세요.", this);
            return;
        }
        var size = new Vector2(width, height);
        switch (activePortraitRow)
        {
            case PortraitRow.Front:
                SetSizeToFront(size);
                Image.Dim = 0;
                break;
            case PortraitRow.Back:
                SetSizeToBack(size, BackSizeRatio);
                Image.Dim = BackPortraitDim;
                break;
            default:
                SetSizeToBack(size, BackSizeRatio);
                Image.Dim = 0;
                break;
        }
    }

    /// <summary>Hangs the portrait from the top centre of the group at its native size, lowered by the actor's crop.</summary>
    public void SetSizeToFront(Vector2 nativeSize)
    {
        var rt = Rt;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, BoundActor?.CropHeight ?? 0);
        rt.SizeDelta = nativeSize;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Stands the portrait on the bottom centre of the group, shrunk by the ratio with the crop added first.</summary>
    public void SetSizeToBack(Vector2 nativeSize, float backSizeRatio)
    {
        var rt = Rt;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0);
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, 0);
        var crop = BoundActor?.CropHeight ?? 0;
        rt.SizeDelta = new Vector2(
            MathF.Round(nativeSize.X * backSizeRatio, MidpointRounding.ToEven),
            MathF.Round((crop + nativeSize.Y) * backSizeRatio, MidpointRounding.ToEven));
        Transform.LocalScale = Vector3.One;
    }
}
