using Zor.Game.View;

namespace Zor.Extensions;

/// <summary>Stepping through the camera directions a quarter turn at a time.</summary>
public static class CameraDirectionExtension
{
    public static CameraDirection ToLeft(this CameraDirection direction) => (CameraDirection)(((int)direction + 3) % 4);

    public static CameraDirection ToRight(this CameraDirection direction) => (CameraDirection)(((int)direction + 1) % 4);
}
