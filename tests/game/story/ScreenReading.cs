using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// What the screen shows, read from the objects as they stand: every picture and text that can be seen, with its
/// place, its picture or words and how opaque it is, and the story's line and the part of it on screen.
/// </summary>
public sealed record ScreenReading(string? Line, int Part, string[] NodeStack, IReadOnlyList<string> Shown)
{
    /// <summary>The nodes that run now, from the root tree down, whatever node the save names.</summary>
    public string Live { get; init; } = "";
    /// <summary>Places are read to whole canvas units and opacity to a tenth, so that rounding noise is no change.</summary>
    const float PlaceUnit = 2, AlphaStep = 0.1f;

    /// <summary>Opacity below which a picture counts as not shown.</summary>
    public const float Unseen = 0.02f;

    public static ScreenReading Take(Func<string, bool> leaveOut)
    {
        var shown = new List<string>();
        VisitShown(leaveOut, (node, path, alpha) => Read(node, path, alpha, shown));
        return Position() with { Shown = shown };
    }

    /// <summary>The line, its part and the story's position, without the screen.</summary>
    public static ScreenReading Position()
    {
        var save = SaveLoadManager.Instance?.saveData;
        return new ScreenReading(StoryPlayer.Line, save?.dialog?.mergedStatementIndex ?? -1,
            [.. save?.lastStacktrace?.dialogTreeNodeUidStack?.Select(u => u ?? "") ?? []], [])
        { Live = LiveStack() };
    }

    /// <summary>The stack of node identifiers that the story runs at now, root first.</summary>
    public static string LiveStack()
    {
        if (DialogueTreeController.instance?.graph is not { } root)
            return "";
        root.GetCurrentNodeIncludingSubGraphs(root.currentNode, out var stack);
        return string.Join("/", stack);
    }

    /// <summary>
    /// Hears of every object that can be seen, with its path and how opaque its groups make it: an inactive object, a
    /// disabled canvas or a group too faint to see hides everything under it, as does a path the caller leaves out.
    /// </summary>
    public static void VisitShown(Func<string, bool> leaveOut, Action<SceneObject, string, float> visit)
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
                Visit(root, root.Name, 1, leaveOut, visit);
    }

    static void Visit(SceneObject node, string path, float alpha, Func<string, bool> leaveOut, Action<SceneObject, string, float> visit)
    {
        if (!node.ActiveInHierarchy || leaveOut(path))
            return;
        if (node.GetComponent<Canvas>() is { Enabled: false })
            return;
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha < Unseen)
            return;
        visit(node, path, alpha);
        for (var i = 0; i < node.ChildCount; i++)
            Visit(node.GetChild(i), path + "/" + node.GetChild(i).Name, alpha, leaveOut, visit);
    }

    /// <summary>The pictures and texts of one shown object, with its place and opacity.</summary>
    static void Read(SceneObject node, string path, float alpha, List<string> shown)
    {
        foreach (var graphic in node.GetComponents<Graphic>())
        {
            var seen = alpha * graphic.Color.A;
            if (!graphic.Enabled || seen < Unseen || What(graphic) is not { } what)
                continue;
            var corners = node.Rect.WorldCorners();
            shown.Add(string.Create(CultureInfo.InvariantCulture,
                $"{path}: {what} at ({Round(corners[0].X)}, {Round(corners[0].Y)})-({Round(corners[2].X)}, {Round(corners[2].Y)}) alpha {MathF.Round(seen / AlphaStep) * AlphaStep:0.0}"));
        }
    }

    static float Round(float v) => MathF.Round(v / PlaceUnit) * PlaceUnit;

    static string? What(Graphic graphic) => graphic switch
    {
        Image { Sprite: { } sprite } => $"picture {sprite.Key ?? sprite.Name}",
        Image => null,
        Label label when label.Text.Length == 0 || label.MaxVisibleCharacters == 0 => null,
        Label label => $"text \"{(label.MaxVisibleCharacters > 0 && label.MaxVisibleCharacters < label.Text.Length ? label.Text[..label.MaxVisibleCharacters] : label.Text)}\"",
        _ => $"{graphic.GetType().Name}",
    };

    /// <summary>
    /// The reading as one text, the same for two readings of the same screen at the same place of the story. The part
    /// is left out: a typed line's part shows in its text, and a chat line's count runs on across a restart.
    /// </summary>
    public string Key => $"{Line} at {string.Join("/", NodeStack)} running {Live}\n{string.Join("\n", Shown)}";

    /// <summary>
    /// The differences from another reading, one line each; none when the two screens are the same. The story must
    /// run at the same node; the node that the save names may be an earlier one, presented in the same frame. A chat
    /// statement's count of lines is not compared: the restarted game hands its lines out again from the first.
    /// </summary>
    public List<string> Differences(ScreenReading other, bool compareParts)
    {
        var found = new List<string>();
        if (Line != other.Line)
            found.Add($"line \"{Line}\" became \"{other.Line}\"");
        if (compareParts && Part != other.Part)
            found.Add($"part {Part} became {other.Part}");
        if (Live != other.Live)
            found.Add($"node [{Live}] became [{other.Live}]");
        found.AddRange(Shown.Except(other.Shown).Select(s => "gone: " + s));
        found.AddRange(other.Shown.Except(Shown).Select(s => "new: " + s));
        return found;
    }
}
