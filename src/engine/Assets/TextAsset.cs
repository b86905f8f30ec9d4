/*
 * Keeps a file's bytes under a name and decodes them once, when Text is first read.
 */
using System.Text;

namespace Vornix.Engine;

/// <summary>A file's raw bytes, readable as UTF-8 text.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    string? text;

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => text ??= new UTF8Encoding(false).GetString(StripByteOrderMark(Bytes));

    /// <summary>
    /// Decoding would otherwise keep the mark as an invisible first character.
    /// </summary>
    static ReadOnlySpan<byte> StripByteOrderMark(ReadOnlySpan<byte> b) =>
        b.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? b[3..] : b;

    public override string ToString() => Name;
}
