using System.Numerics;
using Engine;
using Zor.Game.View;

namespace Zor.MergeFarm;

/// <summary>Turns its object to the local angles its table gives for a camera direction.</summary>
public class FarmObjectRotator : Component
{
    public List<RotationSettings> _settings = new();

    /// <summary>The first entry of the direction gives the angles; none leaves the rotation alone.</summary>
    public void RotateToCamera(CameraDirection direction)
    {
        foreach (RotationSettings entry in _settings)
        {
            if (entry.Direction == direction)
            {
                Rotate(entry.Angles);
                return;
            }
        }
    }

    public void Rotate(Vector3 angles) => Transform.LocalEulerAngles = angles;

    public record struct RotationSettings(CameraDirection Direction, Vector3 Angles);
}
