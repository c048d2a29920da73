using System.Numerics;
using Engine;
using Zor.Level;

namespace Zor.MergeFarm;

/// <summary>
/// The drum the farm's levels are played on: a plain row of anchors along x, one per reel position,
/// made when first asked for. Turning slides the row so that the faced anchor stands at the reel's place.
/// </summary>
public class FarmReel : Component, ILevelReel
{
    /// <summary>Distance between two anchors of the reel along x.</summary>
    public const float AnchorSpacing = 14f;

    /// <summary>Where the transition hero waits, from the faced anchor.</summary>
    public static readonly Vector3 HeroOffset = new(0, 0, -6);

    private readonly Dictionary<int, SceneObject> _anchors = new();
    private SceneObject? _drum;

    public int Rotation
    {
        get => (int)MathF.Round(Drum.Transform.LocalPosition.X / AnchorSpacing, MidpointRounding.ToEven);
        set => Drum.Transform.LocalPosition = new Vector3(value * AnchorSpacing, 0, 0);
    }

    /// <summary>Where the level camera looks: the faced anchor.</summary>
    public Vector3 CameraPosition => Transform.Position;

    public Vector3 HeroPosition => Transform.Position + HeroOffset;

    private SceneObject Drum => _drum ??= new SceneObject("Drum", SceneObject);

    /// <summary>Takes the decoration templates of the reel's segments; the plain reel shows none.</summary>
    public void Initialize(IReadOnlyList<string?> graphics) => _ = graphics;

    /// <summary>Faces the first stage of a level at once.</summary>
    public void SetupForPosition(int position) => Rotation = position;

    public void RotateTo(int position, float time, Action onFinish) =>
        Tween.MoveLocal(Drum.Transform, new Vector3(position * AnchorSpacing, 0, 0), time)
            .SetLink(SceneObject)
            .OnComplete(() => onFinish?.Invoke());

    public SceneObject GetAnchor(int position)
    {
        if (!_anchors.TryGetValue(position, out SceneObject? anchor) || anchor.IsDestroyed)
        {
            anchor = new SceneObject("Anchor " + position, Drum);
            anchor.Transform.LocalPosition = new Vector3(-position * AnchorSpacing, 0, 0);
            _anchors[position] = anchor;
        }

        return anchor;
    }

    public void SetContentVisible(bool isVisible)
    {
    }
}
