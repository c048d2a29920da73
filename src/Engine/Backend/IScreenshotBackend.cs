namespace Engine;

/// <summary>Saves the frame just drawn as a PNG file.</summary>
public interface IScreenshotBackend
{
    void SaveScreenshot(string path);
}
