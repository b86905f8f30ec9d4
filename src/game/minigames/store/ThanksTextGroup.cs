/*
 * Keeps the thank-you lines stacked by count: a push raises StackCount on the tagged lines already
 * there, and each ThanksText glides to the height its count gives.
 */
using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>Where customers' thank-you lines appear; every new line pushes the older ones up.</summary>
public sealed class ThanksTextGroup : Component
{
    public required Func<SceneObject> thanksTextPrefab { get; init; }

    public Canvas? canvas { get; private set; }

    protected override void Awake() => canvas = SceneManager.FindFirst<Canvas>();

    public ThanksText PushNew(string text)
    {
        // Counting comes before the new line is made, so it stays at 0: counts 1 and 0 become 2
        // and 1.
        foreach (var older in SceneManager.FindAll<ThanksText>())
            if (older.Object.Tag == ThanksText.ThanksTextTag)
                older.StackCount++;
        var made = thanksTextPrefab();
        made.SetParent(Object);
        var line = made.GetComponent<ThanksText>() ?? throw new InvalidOperationException("The thank-you template has no line.");
        line.text.Text = text;
        return line;
    }
}
