using System.Numerics;
using Engine;

namespace Zor;

/// <summary>Conversions between the world and the main canvas, with the UI camera and canvas the UI shell hands over once.</summary>
public static class CameraUtils
{
    private static Camera? _camera;
    private static RectTransform? _canvasRect;

    public static void Init(Camera? camera, RectTransform? mainCanvasRect)
    {
        _camera = camera;
        _canvasRect = mainCanvasRect;
    }

    /// <summary>Whether a camera and a canvas are handed over and still there.</summary>
    public static bool IsReady => _camera != null && _canvasRect != null && !_camera.IsDestroyed && !_canvasRect.IsDestroyed;

    public static Vector2 GetScreenSize() => new(Device.ScreenWidth, Device.ScreenHeight);

    public static Vector2 GetCanvasSize() => _canvasRect?.Size ?? Vector2.Zero;

    public static Vector2 GetCanvasPointByWorldPos(Vector3 worldPos) => GetCanvasPointByWorldPos(worldPos, _canvasRect, _camera);

    public static Vector2 GetCanvasPointByWorldPos(Vector3 worldPos, RectTransform? rect) => GetCanvasPointByWorldPos(worldPos, rect, _camera);

    /// <summary>The local point of the rectangle under a world position, through the camera's screen projection; (0, 0) when that fails.</summary>
    public static Vector2 GetCanvasPointByWorldPos(Vector3 worldPos, RectTransform? rect, Camera? camera)
    {
        if (rect != null && camera != null && !rect.IsDestroyed && !camera.IsDestroyed)
        {
            Vector3 screen = camera.WorldToScreenPoint(worldPos);
            if (rect.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out Vector2 local))
            {
                return local;
            }
        }

        Log.Error("CameraUtils: Fail to GetCanvasPointByWorldPos");
        return Vector2.Zero;
    }

    /// <summary>Forgets the camera and canvas; for tests.</summary>
    public static void Reset() => Init(null, null);
}
