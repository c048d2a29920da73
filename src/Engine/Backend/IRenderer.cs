namespace Engine;

/// <summary>Draws what the world's cameras, renderers and overlay describe.</summary>
public interface IRenderer
{
    void Render(World world);
}
