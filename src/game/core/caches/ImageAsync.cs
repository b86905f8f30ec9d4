using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// Binds a UI image to a sprite of the asset cache and remembers which reference it shows, so that the screen element
/// that owns it can save and restore its picture.
/// </summary>
public sealed class ImageAsync
{
    AssetReference? imageSpriteRef;

    public Image? TargetImage { get; set; }

    public AssetReference? ImageSpriteRef => imageSpriteRef;

    public string ImageSpriteKey => imageSpriteRef.GetKey();

    public void SetImageSprite(Sprite? sprite, AssetReference? spriteRef)
    {
        if (TargetImage is not null)
            TargetImage.Sprite = sprite;
        imageSpriteRef = spriteRef;
    }

    public void SetImageSpriteSync(Sprite? loadedSprite)
    {
        if (TargetImage is null)
        {
            Log.Warning(string.Format("Sprite loaded asynchronously, however, the target Image is null. {0}", loadedSprite));
            return;
        }
        TargetImage.Sprite = loadedSprite;
    }

    public void LoadSprite(string assetGuid) => LoadSprite(SetImageSpriteSync, assetGuid);

    public void LoadSprite(Action<Sprite?> targetAction, string assetGuid)
    {
        var assetRef = new AssetReference(assetGuid);
        LoadSprite(targetAction, assetRef, assetRef);
    }

    /// <summary>
    /// Hands the cached sprite of the reference, in its version for the current language, to the action; nothing is
    /// awaited, because the loaders have cached the sprite before the statement that shows it.
    /// </summary>
    public void LoadSprite(Action<Sprite?> targetAction, AssetReference assetRef, AssetReference atlasedAssetRef)
    {
        imageSpriteRef = assetRef;
        var sprite = string.IsNullOrEmpty(assetRef.AssetGuid)
            ? null
            : AsyncResources.Instance?.Get<Sprite>(LocalizedAssetReplacement.Apply(atlasedAssetRef));
        targetAction(sprite);
    }
}
