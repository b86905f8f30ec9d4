/*
 * Describes a small catalog by hand, so that the store can be tested without running a content
 * build. The entries and the files behind them belong together: WriteAll writes the files into a
 * store fixture's content folder and then hands it the entries as its catalog. Each property makes
 * a new entry on every read, so changing one does not affect the next reader.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Content.Tests;

/// <summary>Catalog entries with readable GUIDs for the store's tests.</summary>
static class Entries
{
    public const string PortraitGuid = "0123456789abcdef0123456789abcdef";
    public const string SheetGuid = "fedcba9876543210fedcba9876543210";
    public const string ClickGuid = "11111111111111111111111111111111";
    public const string NotesGuid = "22222222222222222222222222222222";
    public const string SizesGuid = "33333333333333333333333333333333";
    public const string DialogGuid = "44444444444444444444444444444444";

    /// <summary>
    /// The size must match the 8 × 12 PNG that WriteAll writes. At 2 pixels per unit it covers 4 ×
    /// 6 units. The four border values differ, so mixed-up sides would show.
    /// </summary>
    public static AssetEntry Portrait => new()
    {
        Guid = PortraitGuid,
        Address = "art/portraits/tamsi-smile",
        Kind = AssetKind.Sprite,
        Path = "art/portraits/tamsi-smile.png",
        Width = 8,
        Height = 12,
        Pivot = new(0.5f, 0),
        Border = new(1, 2, 3, 4),
        PixelsPerUnit = 2,
    };

    /// <summary>A 4×2 bitmap cut into two 2×2 sprites.</summary>
    public static AssetEntry Sheet => new()
    {
        Guid = SheetGuid,
        Address = "art/icons",
        Kind = AssetKind.SpriteSheet,
        Path = "art/icons.png",
        Width = 4,
        Height = 2,
        SubAssets =
        [
            new SubAssetEntry { Name = "coin", X = 0, Y = 0, Width = 2, Height = 2 },
            new SubAssetEntry { Name = "gem", X = 2, Y = 0, Width = 2, Height = 2, Pivot = new Vector2(0, 1) },
        ],
    };

    public static AssetEntry Click => new() { Guid = ClickGuid, Address = "sounds/click", Kind = AssetKind.Audio, Path = "sounds/click.wav" };

    public static AssetEntry Notes => new() { Guid = NotesGuid, Address = "Vornix-MsgPack", Kind = AssetKind.Text, Path = "data/notes.bytes" };

    public static AssetEntry Sizes => new() { Guid = SizesGuid, Address = "Tex Nat Dim Info", Kind = "TexNatDimInfo", Path = "data/sizes.json" };

    /// <summary>
    /// A scene has no Path, and WriteAll writes no file for it.
    /// </summary>
    public static AssetEntry Dialog => new() { Guid = DialogGuid, Address = "Dialog", Kind = AssetKind.Scene };

    /// <summary>A store over all the entries above, with their files written.</summary>
    public static void WriteAll(StoreFixture store)
    {
        store.Content.Write("art/portraits/tamsi-smile.png", Samples.Png(8, 12));
        store.Content.Write("art/icons.png", Samples.Png(4, 2));
        // Measured against 32768, the samples are 0, 0.5, -0.5 and just under 1.
        store.Content.Write("sounds/click.wav", Samples.Wav([0, 16384, -16384, 32767], channels: 1, sampleRate: 22050));
        // The first three bytes are the UTF-8 byte order mark, so the text is "hi" only if the
        // reader drops them.
        store.Content.Write("data/notes.bytes", [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        store.Content.Write("data/sizes.json", """{"size": 7}""");
        store.UseCatalog(Portrait, Sheet, Click, Notes, Sizes, Dialog);
    }
}
