using System.Numerics;
using Engine;

namespace Zor.MergeFarm;

/// <summary>
/// One face of the level reel: turned about the drum's axis, with an anchor out on the face where
/// a stage's view stands and the decoration the face shows below it.
/// </summary>
public class FarmReelGrain : Component
{
    public const string AnchorName = "SegmentAnchor";

    private SceneObject? _anchor;

    /// <summary>The decoration made on this face, if any.</summary>
    public SceneObject? Graphics { get; set; }

    /// <summary>The index of that decoration among the reel's decoration templates; -1 for none.</summary>
    public int GraphicsId { get; set; } = -1;

    /// <summary>Where the face's content stands; made on first use.</summary>
    public SceneObject Anchor => _anchor ??= MakeAnchor();

    /// <summary>The anchor's distance from the drum's axis, along the face's own y axis.</summary>
    public float Shift
    {
        set => Anchor.Transform.LocalPosition = new Vector3(0f, value, 0f);
    }

    /// <summary>The face's turn about the drum's axis (local z), in degrees.</summary>
    public float Rotation
    {
        set => Transform.LocalRotation = FarmReel.TurnAboutAxis(value);
    }

    private SceneObject MakeAnchor()
    {
        var anchor = new SceneObject(AnchorName, SceneObject);
        anchor.Transform.LocalPosition = Vector3.Zero;
        anchor.Transform.LocalRotation = Quaternion.Identity;
        return anchor;
    }
}
