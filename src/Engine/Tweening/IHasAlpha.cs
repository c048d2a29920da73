namespace Engine;

/// <summary>Anything with an opacity a fade can tween (canvas groups, images, texts, sprites).</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
