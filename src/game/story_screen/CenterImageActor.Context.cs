using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

public sealed partial class CenterImageActor
{
    /// <summary>Writes the shown entries; a hidden layer stores none.</summary>
    public void StoreContext(CenterImageSnapshot snapshot)
    {
        var list = snapshot.centerImageEntryList ??= [];
        list.Clear();
        if (CanvasGroupAlpha.TargetAlpha <= 0)
            return;
        foreach (var e in CenterImageEntryList)
            list.Add(new CenterImageEntry
            {
                spriteRefStr = e.spriteRefStr,
                append = e.append,
                customRectJsonSerialized = e.customRectJsonSerialized,
                appear = e.appear,
                disappear = e.disappear,
                action = e.action,
                spriteEffectName = e.spriteEffectName,
                genericBalloonText = e.genericBalloonText,
                resizeToTexNatDim = e.resizeToTexNatDim,
                disabled = e.disabled,
                portraitAppearDuration = e.portraitAppearDuration,
            });
    }

    /// <summary>
    /// Loads every saved picture into the cache, then applies the entries in order; the first root entry clears what
    /// was shown, so the layer is not cleared first.
    /// </summary>
    public async Task RestoreContextAsync(CenterImageSnapshot? snapshot)
    {
        if (snapshot?.centerImageEntryList is not { } entries)
            return;
        var references = entries.Where(e => !string.IsNullOrEmpty(e?.spriteRefStr)).Select(e => new AssetReference(e!.spriteRefStr!)).ToList();
        await StoryAssetLoader.LoadAsync(references);
        foreach (var entry in entries.ToList())
            if (entry is not null)
                ShowOrHide(entry, handleHideOnly: false);
    }
}
