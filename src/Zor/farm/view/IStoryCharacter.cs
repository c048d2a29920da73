using System.Numerics;
using Engine;

namespace Zor.MergeFarm;

/// <summary>A farm character that stories animate and move between anchors.</summary>
public interface IStoryCharacter
{
    /// <summary>Starts the custom animation of this index in the character's own list.</summary>
    void BeginCustomAnimation(int index);

    void EndCustomAnimation();

    /// <summary>Moves to another anchor, keeping the placement it had at home.</summary>
    void SwitchAnchor(Transform charAnchor);

    Vector3 WorldPosition { get; }

    bool StandsOnDefaultAnchor { get; }

    /// <summary>Goes back to the home anchor.</summary>
    void ResetAnchor();

    /// <summary>Makes the anchor its home without moving.</summary>
    void SetAhchorTo(Transform anchor);
}
