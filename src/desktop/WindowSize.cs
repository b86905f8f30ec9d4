using System.Globalization;

namespace Vornix.Desktop;

/// <summary>The window's size in logical points, as "WxH" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 160;

    /// <summary>Larger than any screen made so far; beyond this a typo is likelier than a wish.</summary>
    public const int Maximum = 16384;

    /// <summary>The phone-landscape shape the game was laid out for, at half the canvas's units.</summary>
    public static WindowSize Default { get; } = new(1280, 640);

    public static bool TryParse(string text, out WindowSize size, out string error)
    {
        size = default;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"'{text}' is not a size; write it as WIDTHxHEIGHT, for example 1280x640.";
            return false;
        }
        if (width < MinimumWidth || height < MinimumHeight || width > Maximum || height > Maximum)
        {
            error = $"a window of {width}x{height} is out of bounds; use {MinimumWidth}x{MinimumHeight} to {Maximum}x{Maximum}.";
            return false;
        }
        size = new WindowSize(width, height);
        error = "";
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
