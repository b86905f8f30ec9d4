namespace Vornix.Game.StoryScreen;

public sealed partial class ProfileGroup
{
    /// <summary>Blocks of a profile text are separated by a blank line.</summary>
    const string BlockSeparator = "\n\n";

    /// <summary>A bullet line starts with its mark and a space.</summary>
    const int BulletMarkLength = 2;

    /// <summary>
    /// Reads a profile text: a header block (name, then short description), an optional block of bullet lines and a
    /// detail block. A text missing its blocks leaves the fields they would give unset.
    /// </summary>
    public static ProfileData ParseProfileText(string? statementText)
    {
        var data = new ProfileData();
        var text = statementText ?? "";
        if (!text.Contains('\n'))
        {
            data.Name = text;
            return data;
        }
        var blocks = text.Split(BlockSeparator);
        if (blocks.Length == 1)
            return data;
        var header = blocks[0].Split('\n');
        data.Name = header[0];
        data.ShortDesc = header.Length > 1 ? header[1] : "";
        if (blocks.Length >= 3)
            data.BulletItems.AddRange(blocks[1].Split('\n').Where(l => l.Length > BulletMarkLength).Select(l => l[BulletMarkLength..]));
        data.DetailText = blocks.Length >= 3 ? blocks[2] : blocks[1];
        return data;
    }

    /// <summary>What a profile text says.</summary>
    public sealed class ProfileData
    {
        public string? Name { get; set; }
        public string? ShortDesc { get; set; }
        public List<string> BulletItems { get; } = [];
        public string? DetailText { get; set; }
    }

    public enum ProfileAnchorSide { Side = 0, Center = 1 }

    public enum LockedType { Profile = 0, Full = 1 }

    public enum UnlockedType { Profile = 0, Full = 1 }
}
