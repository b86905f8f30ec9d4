using System.Security.Cryptography;
using System.Text;

namespace Vornix.Content;

/// <summary>
/// Node UIDs that stay put, because saves hold them. A line's UID comes from its tree and its Korean text, an
/// explicit id's from the id; a node without text is placed by its kind and settings among its equals after the
/// nearest label or id before it. Nothing positional enters, so adding, removing or translating a line moves no
/// other node's UID, and rewording a line keeps its UID when it has an id or names the text it had ("was").
/// </summary>
public static class NodeUids
{
    /// <summary>Saves keep some UIDs by their first characters only, so these must differ over the whole story.</summary>
    public const int PrefixLength = 8;

    const int UidLength = 32;
    const string Salt = "vornix-node:";

    public static string Uid(string tree, string key)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Salt + tree + "\n" + key));
        return Convert.ToHexStringLower(hash)[..UidLength];
    }

    public static string IdKey(string id) => "id\n" + id;

    internal static void Assign(string tree, IReadOnlyList<StoryNode> nodes, List<ContentError> errors)
    {
        var ids = new Dictionary<string, StoryNode>(StringComparer.Ordinal);
        var lines = new Dictionary<string, StoryNode>(StringComparer.Ordinal);
        var equals = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var story in nodes)
        {
            string key;
            if (story.ExplicitId is { } id)
            {
                key = IdKey(id);
                if (!ids.TryAdd(id, story) && (story.Duplicate = true))
                    errors.Add(story.Place.Error($"the id \"{id}\" is already given to the node at {ids[id].Place}"));
            }
            else if (story.Texts.Count > 0)
            {
                // A reworded line that says what it was keeps the UID of its former text.
                key = "line\n" + string.Join("\n\u0001", story.Texts.Select(t =>
                    t.Suffix.Length == 0 && story.FormerKorean is { } former ? former : t.Korean.Text));
                if (!lines.TryAdd(key, story) && (story.Duplicate = true))
                    errors.Add(story.Texts[0].Korean.Place.Error(
                        $"the same line is also written at {lines[key].Place}; give one of them an \"id\" so that each keeps its own place in saves"));
            }
            else
            {
                var placed = story.Anchor + "\n" + story.Canonical;
                var index = equals.GetValueOrDefault(placed);
                equals[placed] = index + 1;
                key = "node\n" + placed + "\n" + index;
            }
            story.Node.UID = Uid(tree, key);
        }
    }

    /// <summary>The first characters of every UID differ over the story.</summary>
    internal static void CheckPrefixes(IEnumerable<StoryNode> nodes, List<ContentError> errors)
    {
        var seen = new Dictionary<string, SourcePlace>(StringComparer.Ordinal);
        foreach (var story in nodes.Where(n => !n.Duplicate))
        {
            var place = story.Place;
            var prefix = story.Node.UID[..PrefixLength];
            if (!seen.TryAdd(prefix, place))
                errors.Add(place.Error($"this node's UID begins with {prefix}, as that of the node at {seen[prefix]} does; give one of them an \"id\" (or another one)"));
        }
    }

}
