namespace Engine;

/// <summary>
/// Anything drawn in a colour a tween or a clip can change (images, texts, sprites). Its alpha is the
/// colour's alpha channel, so everything coloured can also be faded.
/// </summary>
public interface IColored : IHasAlpha
{
    Color Color { get; set; }

    float IHasAlpha.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
