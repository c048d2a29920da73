using System.Numerics;

namespace Zor.Game.UI;

/// <summary>A HUD side panel; HUD pieces are attached under it and slide in and out with it.</summary>
public class Panel : AppearingInterface
{
    internal AnimationClipInfo? _openingAnimationInfo;

    /// <summary>How far the opening moves the panel along x; (0, 0) without clip info.</summary>
    public Vector2 FinalOpeningOffset => _openingAnimationInfo == null ? Vector2.Zero : new Vector2(_openingAnimationInfo.Offset, 0f);
}
