using System.Numerics;
using Engine;

namespace Zor.Game.UI.Tutorial;

/// <summary>The darkening of the tutorial, with its clear spot at its position.</summary>
public class TutorialBlackout : Component
{
    internal RectTransform? rect;

    public void SetPosition(Vector2 position) => Transform.LocalPosition = new Vector3(position, 0f);
}
