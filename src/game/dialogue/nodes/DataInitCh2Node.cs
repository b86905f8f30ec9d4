namespace Vornix.Game.Dialogue;

/// <summary>Forgets the choices and conceals the diary of chapters 2 and 3.</summary>
public sealed class DataInitCh2Node : DataInitNode
{
    protected override int FirstChapter => 2;
}
