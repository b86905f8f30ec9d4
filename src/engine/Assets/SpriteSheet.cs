namespace Vornix.Engine;

/// <summary>The named sprites of one bitmap, loaded together by the sheet's key.</summary>
public sealed class SpriteSheet(string name, IReadOnlyList<Sprite> sprites)
{
    public string Name { get; } = name;

    public IReadOnlyList<Sprite> Sprites { get; } = sprites;

    public Sprite? this[string spriteName] => Sprites.FirstOrDefault(s => s.Name == spriteName);

    public override string ToString() => Name;
}
