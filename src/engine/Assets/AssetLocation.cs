namespace Vornix.Engine;

/// <summary>Where a key leads: a catalog entry and, for a sprite of a sheet, the sprite's name.</summary>
public sealed record AssetLocation(AssetEntry Entry, string? SubName = null)
{
    /// <summary>The canonical key: the GUID, or "GUID[name]" for a sprite of a sheet.</summary>
    public string PrimaryKey => AssetKey.Compose(Entry.Guid, SubName);

    /// <summary>
    /// The file the asset comes from, followed by "#name" for a sprite of a sheet. Not brackets: key repairs that
    /// read a bracketed name after a picture's file name take it for a sprite named after its file.
    /// </summary>
    public string InternalId => SubName is null ? Entry.Path ?? Entry.Address : $"{Entry.Path}#{SubName}";

    /// <summary>The type that a load of this location gives when no other view is asked for.</summary>
    public Type ResourceType => Entry.Kind switch
    {
        AssetKind.Sprite => typeof(Sprite),
        AssetKind.SpriteSheet => SubName is null ? typeof(SpriteSheet) : typeof(Sprite),
        AssetKind.Audio => typeof(AudioClip),
        AssetKind.Text => typeof(TextAsset),
        AssetKind.Scene => typeof(string),
        _ => typeof(object),
    };

    public override string ToString() => $"{PrimaryKey} ({Entry.Address})";
}
