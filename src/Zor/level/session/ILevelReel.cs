using Engine;

namespace Zor.Level;

/// <summary>The drum a level's stages stand on; the level session places stage views on it and turns it.</summary>
public interface ILevelReel
{
    /// <summary>The position the drum faces now; setting it turns the drum there at once.</summary>
    int Rotation { get; set; }

    /// <summary>Turns smoothly to face <paramref name="position"/> in <paramref name="time"/> seconds, then calls onFinish.</summary>
    void RotateTo(int position, float time, Action onFinish);

    /// <summary>The anchor under which the content of a position is placed.</summary>
    SceneObject GetAnchor(int position);

    /// <summary>Shows or hides the drum's own content.</summary>
    void SetContentVisible(bool isVisible);
}
