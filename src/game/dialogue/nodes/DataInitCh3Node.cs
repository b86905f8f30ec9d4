namespace Vornix.Game.Dialogue;

/// <summary>Forgets the choices and conceals the diary of chapter 3.</summary>
public sealed class DataInitCh3Node : DataInitNode
{
    protected override int FirstChapter => 3;
}
