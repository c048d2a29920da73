using System.Numerics;
using Engine;

namespace Zor.MergeFarm;

/// <summary>
/// What the pigeons and the pussycat share: a home anchor recorded with its local placement at the
/// first switch (or set without moving), moves between anchors, and an animator whose reporting
/// states return its int "State" to 0 when they are left.
/// </summary>
public abstract class FarmStoryCharacter : Component, IStoryCharacter
{
    public Animator? _animator;

    private Transform? _defaultAnchor;
    private Quaternion _defaultLocalRot = Quaternion.Identity;
    private Vector3 _defaultLocalPos;

    public Vector3 WorldPosition => Transform.Position;

    public bool StandsOnDefaultAnchor => _defaultAnchor != null && Transform.Parent == _defaultAnchor;

    protected Animator Anim => _animator ?? throw new InvalidOperationException($"{Name} has no animator");

    public abstract void BeginCustomAnimation(int index);

    public void EndCustomAnimation() => ResetAnimation();

    public void ResetAnimation() => Anim.SetInteger(StateParameter, 0);

    public void SwitchAnchor(Transform charAnchor)
    {
        if (_defaultAnchor == null)
        {
            _defaultAnchor = Transform.Parent;
            _defaultLocalPos = Transform.LocalPosition;
            _defaultLocalRot = Transform.LocalRotation;
        }

        Transform.SetParent(charAnchor, keepWorld: false);
        Transform.LocalPosition = _defaultLocalPos;
        Transform.LocalRotation = _defaultLocalRot;
    }

    public void ResetAnchor()
    {
        if (_defaultAnchor != null)
        {
            SwitchAnchor(_defaultAnchor);
        }
    }

    /// <summary>
    /// The home becomes the anchor; nothing moves and no placement is recorded, so a later switch
    /// puts the character at the anchor's origin, turned as the anchor is.
    /// </summary>
    public void SetAhchorTo(Transform anchor) => _defaultAnchor = anchor;

    protected static int StateParameter { get; } = Animator.StringToHash("State");

    /// <summary>Every state that reports its end (one relay each) returns "State" to rest when it is left.</summary>
    protected override void OnEnable()
    {
        foreach (ExitReporterSmb relay in _animator?.GetBehaviours<ExitReporterSmb>() ?? new List<ExitReporterSmb>())
        {
            relay.OnAnimationFinished = ResetAnimation;
        }
    }
}
