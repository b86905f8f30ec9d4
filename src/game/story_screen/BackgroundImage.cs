using System.Text.RegularExpressions;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The full-screen picture behind the dialogue layer, with a black curtain that can fade in over it. Background
/// statements change its picture, tint and material; it saves itself into a background snapshot and rebuilds from it.
/// </summary>
public sealed partial class BackgroundImage : Component, IDialogueActor
{
    ImageAsync? imageAsync;
    ImageMaterial? material;

    /// <summary>A sprite key that names a sub-asset: a lower-case GUID followed by a bracketed name.</summary>
    [GeneratedRegex("^[0-9a-f]{32}\\[.+\\]")]
    private static partial Regex SpriteKeyRegex();

    public static bool Verbose => false;

    public ImageMaterial? DefaultBackgroundMaterial { get; init; }
    public required Image Image { get; init; }
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public required CanvasGroupAlpha CurtainCanvasGroupAlpha { get; init; }
    public AssetReference? PortraitRef { get; init; }
    public AssetReference? MessengerPortraitRef { get; init; }
    public float CropHeight { get; init; }

    /// <summary>Loads sprites into the picture by asset key and remembers the key.</summary>
    public ImageAsync ImageAsync => imageAsync ??= new ImageAsync { TargetImage = Image };

    /// <summary>The material the picture is drawn with; none is plain.</summary>
    public ImageMaterial? Material
    {
        get => material;
        private set
        {
            material = value;
            ImageMaterial.Apply(Image, value);
        }
    }

    public string ActorName => IsAlive ? Object.Name : "";
    public string DisplayName => ActorName;
    public Color DialogueColor => Color.Clear;
    public Transform? transform => IsAlive ? Transform : null;

    protected override void Awake() => _ = ImageAsync;

    public void Show() => CanvasGroupAlpha.SetAlphaImmediately(1);

    public void Hide() => CanvasGroupAlpha.SetAlphaImmediately(0);

    public void SetDefaultBackgroundMaterial() => Material = DefaultBackgroundMaterial;

    public void SetEmptyMaterial() => Material = null;

    /// <summary>
    /// Shows the statement's picture (from the cache, at once), tints it when there is one and sets the material;
    /// true when a new picture was asked for.
    /// </summary>
    public bool SetSpriteOrSolidColor(IBackgroundRequest bs)
    {
        var key = bs.Sprite.GetKey();
        var changed = key != ImageAsync.ImageSpriteKey;
        if (changed)
        {
            var reference = bs.Sprite ?? new AssetReference();
            ImageAsync.LoadSprite(ImageAsync.SetImageSpriteSync, reference, reference);
        }
        if (Image.Sprite is not null)
            Image.Color = bs.Color;
        Material = bs.EmptyMaterial ? null : DefaultBackgroundMaterial;
        return changed;
    }

    /// <summary>Fades the black curtain in from nothing over the duration; no duration leaves it as it is.</summary>
    public void StartBlackCurtain(float fadeInDuration)
    {
        if (fadeInDuration <= 0)
            return;
        CurtainCanvasGroupAlpha.SetAlphaImmediately(0);
        CurtainCanvasGroupAlpha.AlphaSpeed = 1 / fadeInDuration;
        CurtainCanvasGroupAlpha.SetTargetAlphaOne();
    }

    public void HideBlackCurtain() => CurtainCanvasGroupAlpha.SetAlphaImmediately(0);

    /// <summary>No picture, no material, no curtain: what the screen's reset leaves behind.</summary>
    public void SetToBlack()
    {
        ImageAsync.SetImageSprite(null, null);
        Image.Sprite = null;
        Material = null;
        HideBlackCurtain();
    }

    public bool IsCurtainInTransition => CurtainCanvasGroupAlpha.Enabled && !CurtainCanvasGroupAlpha.TargetReached;

    public void StoreContext(BackgroundSnapshot snapshot)
    {
        snapshot.backgroundSpriteKey = ImageAsync.ImageSpriteKey;
        snapshot.backgroundEmptyMaterial = Material is null;
        snapshot.backgroundColor = Image.Color.Serialize();
        snapshot.backgroundTargetAlpha = CanvasGroupAlpha.TargetAlpha;
        snapshot.backgroundAlphaSpeed = CanvasGroupAlpha.AlphaSpeed;
        snapshot.curtain ??= new CanvasGroupAlphaSnapshot();
        CurtainCanvasGroupAlpha.StoreContext(snapshot.curtain);
    }

    /// <summary>
    /// Loads the saved picture (its version in the current language), then applies tint, material and both alphas at
    /// once. A picture that does not load leaves the one before it; a failure ends the task with what was applied.
    /// </summary>
    public async Task RestoreContextAsync(BackgroundSnapshot? snapshot)
    {
        if (snapshot is null)
            return;
        if (!string.IsNullOrEmpty(snapshot.backgroundSpriteKey))
        {
            var key = snapshot.backgroundSpriteKey;
            if (SpriteKeyRegex().IsMatch(key))
                snapshot.backgroundSpriteKey = key = key[..key.IndexOf('[')];
            var localized = StoryAssetLoader.Localized(new AssetReference(key));
            var sprite = await StoryAssetLoader.LoadSpriteAsync(localized);
            if (sprite is not null)
                ImageAsync.SetImageSprite(sprite, new AssetReference(key));
        }
        Image.Color = snapshot.backgroundColor.Deserialize();
        Material = snapshot.backgroundEmptyMaterial ? null : DefaultBackgroundMaterial;
        CanvasGroupAlpha.AlphaSpeed = snapshot.backgroundAlphaSpeed;
        CanvasGroupAlpha.SetAlphaImmediately(snapshot.backgroundTargetAlpha);
        if (snapshot.curtain is not null)
            CurtainCanvasGroupAlpha.RestoreContext(snapshot.curtain);
    }
}
