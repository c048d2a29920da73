using Engine;

namespace Zor.Level;

/// <summary>Named sprites cut from one texture, loaded together by the sheet's name.</summary>
public sealed class SpriteSheet
{
    public SpriteSheet(string name, Texture2D texture, IReadOnlyList<Sprite> sprites)
    {
        Name = name;
        Texture = texture;
        Sprites = sprites;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The sprites in the order they load.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }
}
