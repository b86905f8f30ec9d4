using Vornix.Engine;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// The texts on screen that do not fit their box, even at their smallest size: every label that can be seen whose
/// words break or run past its bottom, by its place in the scene and its text.
/// </summary>
static class TextsThatLeaveTheirBox
{
    /// <summary>Opacity below which a text counts as not shown.</summary>
    const float Unseen = 0.02f;

    public static IEnumerable<string> OnScreen()
    {
        var found = new List<string>();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
                Read(root, root.Name, 1, found);
        return found;
    }

    static void Read(SceneObject node, string path, float alpha, List<string> found)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<Canvas>() is { Enabled: false })
            return;
        if (node.GetComponent<CanvasGroup>() is { } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha < Unseen)
            return;
        if (node.GetComponent<Label>() is { Enabled: true, Text.Length: > 0 } label && !label.TextInfo.Fits)
            found.Add($"{path}: \"{label.Text}\"");
        for (var i = 0; i < node.ChildCount; i++)
            Read(node.GetChild(i), path + "/" + node.GetChild(i).Name, alpha, found);
    }
}
