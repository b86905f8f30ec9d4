/*
 * Turns a layout element's preferred width into a matching preferred height, using the native
 * texture size looked up by asset key. The picture must already have a sprite when
 * AdjustLayoutElementHeight is called, otherwise the height stays as it was.
 */
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Gives a picture the height that its width and its texture's native shape call for.</summary>
public sealed class ImageLayoutElementHeightFitter : Component
{
    ITextureSizeTable? texNatDimInfo;

    public Image? Image { get; init; }
    public required LayoutElement LayoutElement { get; init; }
    public AssetReference? SpriteRef { get; init; }

    /// <summary>
    /// Kept after the first table found; while Data gives null, each read asks again.
    /// </summary>
    public ITextureSizeTable? TexNatDimInfo => texNatDimInfo ??= Data.CachedTexNatDimInfo;

    public Sprite? Sprite
    {
        get => Image?.Sprite;
        set
        {
            if (Image is not null)
                Image.Sprite = value;
        }
    }

    public void AdjustLayoutElementHeight(AssetReference assetRef)
    {
        if (Image is null)
        {
            Log.Warning("AdjustLayoutElementHeight() failed. image is null.", this);
            return;
        }
        if (Image.Sprite is null)
            return;
        // A null table skips the call, so these zeros lead to the warning and not to a division by
        // zero.
        int width = 0, height = 0;
        TexNatDimInfo?.TryGetSize(assetRef.GetKey(), out width, out height);
        if (width == 0 || height == 0)
        {
            Log.Warning("AdjustLayoutElementHeight() failed. Could not find TexNatDimInfo entry.", this);
            return;
        }
        // The cast keeps the fraction: a 300 by 200 texture at width 600 gives 600 / 1.5 = 400.
        LayoutElement.PreferredHeight = LayoutElement.PreferredWidth / ((float)width / height);
    }
}
