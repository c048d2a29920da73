using Engine;

namespace Zor.Game.View;

/// <summary>Turns its object to face along the camera's view, after every frame's updates.</summary>
public class LookAtCamera : Component
{
    private Camera? _mainCamera;

    protected override void LateUpdate()
    {
        _mainCamera ??= Camera.Main;
        if (_mainCamera != null)
        {
            Transform.LookAt(Transform.Position + (_mainCamera.Transform.Forward * 10000f));
        }
    }
}
