namespace Engine;

/// <summary>Draws a sprite as a flat picture in the scene (in the object's xy plane), tinted by a colour.</summary>
public class SpriteRenderer : Renderer, IColored
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
