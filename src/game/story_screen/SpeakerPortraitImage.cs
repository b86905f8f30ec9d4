using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// One portrait slot of a speaker portrait group: it shows the sprite of its bound actor and sizes itself from the
/// native size of that actor's portrait texture, at full size in front or shrunk and dimmed behind.
/// </summary>
public sealed class SpeakerPortraitImage : Component
{
    /// <summary>The share of its native size that a portrait keeps in the back row.</summary>
    public const float BackSizeRatio = 0.76f;

    static readonly Vector2 TopCentre = new(0.5f, 1), BottomCentre = new(0.5f, 0);

    ITextureSizeTable? texNatDimInfo;
    ImageAsync? imageAsync;
    PortraitRow activePortraitRow;

    public required RectTransform Rt { get; init; }
    public required Image Image { get; init; }
    public ImageMaterial? BackPortraitMaterial { get; init; }
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    public IDialogueActor? BoundActor { get; set; }

    /// <summary>The size table; the shared one once it is loaded, unless a scene or test gives its own.</summary>
    public ITextureSizeTable? TexNatDimInfo
    {
        get => texNatDimInfo ??= Data.CachedTexNatDimInfo;
        init => texNatDimInfo = value;
    }

    public ImageAsync ImageAsync => imageAsync ??= new ImageAsync { TargetImage = Image };

    /// <summary>The key of the sprite reference bound now, which the group compares with actors' portraits.</summary>
    public string ImageSpriteGuid => ImageAsync.ImageSpriteKey;

    /// <summary>The row the group's layout puts the portrait in; taking it sizes the portrait.</summary>
    public PortraitRow ActivePortraitRow
    {
        get => activePortraitRow;
        set
        {
            activePortraitRow = value;
            UpdateActivePortraitRow();
        }
    }

    /// <summary>A sprite that arrives is sized for the row at once, even when it comes after the layout.</summary>
    public Sprite? ImageSprite
    {
        set
        {
            Image.Sprite = value;
            UpdateActivePortraitRow();
        }
    }

    protected override void Awake() => _ = ImageAsync;

    /// <summary>Shows the cached sprite of the reference (none when it is not cached yet), then sizes it.</summary>
    public void BindImageSpriteAsync(AssetReference? assetRef)
    {
        var reference = assetRef ?? new AssetReference();
        ImageAsync.LoadSprite(sprite => ImageSprite = sprite, reference, reference);
    }

    public void Unbind() { }

    public void UpdateActivePortraitRow()
    {
        if (Image.Sprite is not { } sprite)
            return;
        if (TexNatDimInfo is not { } sizes)
        {
            Log.Warning("Data.LoadTexNatDimInfo() returned null. Skipping UpdateTexNatDimInfoAsset()...", this);
            return;
        }
        if (BoundActor?.PortraitRef is not { } portrait)
            return;
        if (!sizes.TryGetSize(portrait.AssetGuid, out var width, out var height) || width == 0 || height == 0)
        {
            Log.Error("'" + sprite.Key + "' 또는 '" + sprite.Name + "' 항목에 대한 이미지 원본 크기를 찾을 수 없습니다. Dialog Actors 프리팹을 열어 전체 액터 불러오기를 한 후 다시 시도 해 보세요.", this);
            return;
        }
        var size = new Vector2(width, height);
        switch (activePortraitRow)
        {
            case PortraitRow.Front:
                SetSizeToFront(size);
                ImageMaterial.Apply(Image, null);
                break;
            case PortraitRow.Back:
                SetSizeToBack(size, BackSizeRatio);
                ImageMaterial.Apply(Image, BackPortraitMaterial);
                break;
            default:
                SetSizeToBack(size, BackSizeRatio);
                ImageMaterial.Apply(Image, null);
                break;
        }
    }

    /// <summary>Native size, hung from the top centre of the group and raised by the actor's crop height.</summary>
    public void SetSizeToFront(Vector2 nativeSize)
    {
        Rt.AnchorMin = Rt.AnchorMax = Rt.Pivot = TopCentre;
        Rt.AnchoredPosition = new Vector2(Rt.AnchoredPosition.X, BoundActor?.CropHeight ?? 0);
        Rt.SetSize(0, nativeSize.X);
        Rt.SetSize(1, nativeSize.Y);
        Rt.LocalScale = Vector3.One;
    }

    /// <summary>
    /// A share of the native size, the crop height added before scaling, standing on the bottom centre; sizes are
    /// rounded to whole units, halves to the even one.
    /// </summary>
    public void SetSizeToBack(Vector2 nativeSize, float backSizeRatio)
    {
        Rt.AnchorMin = Rt.AnchorMax = Rt.Pivot = BottomCentre;
        Rt.AnchoredPosition = new Vector2(Rt.AnchoredPosition.X, 0);
        var crop = BoundActor?.CropHeight ?? 0;
        Rt.SetSize(0, MathF.Round(nativeSize.X * backSizeRatio, MidpointRounding.ToEven));
        Rt.SetSize(1, MathF.Round((crop + nativeSize.Y) * backSizeRatio, MidpointRounding.ToEven));
        Rt.LocalScale = Vector3.One;
    }
}
