/*
 * Moves a camera rig and sets what its camera shows, in perspective for the farm and orthographic
 * for a level. SetMode comes first: it places the rig, swaps the animator controller and hands
 * callbacks to that controller's relay. While a moving state plays, the animator's progress values
 * arrive through TrySet, and the relay calls back to blend position and lens between start and
 * target. Entering a resting state ends the move in OnBecomeStatic, which snaps to the exact
 * target and runs the waiting callback once.
 */
using System.Numerics;
using Engine;

namespace Zor.Game.View;

/// <summary>
/// The one camera rig of both modes. Farm: a perspective camera turned in quarter turns between four
/// directions and zoomed between farm, house and zone. Level: an orthographic camera fitted to the
/// stage, zoomed on the hero and panned between stages. The animator decides when a move runs and
/// drives its progress (<see cref="NormalizedPos"/>, <see cref="NormalizedFov"/>); this code decides
/// where the rig goes and what the camera shows.
/// </summary>
public partial class CameraHolder : Component, IAnimatableProperties
{
    public Camera? _camera;
    public Animator? _animator;
    public CameraShaker? _shaker;
    public AnimatorController? _farmAnimationController;
    public AnimatorController? _levelAnimationController;
    public float _heroOrthographicSize = 3f;
    public float _farmFov = 40f;
    public float _zoneFov = 25f;
    public float _normalRotationTime = 0.6f;
    public float _fastRotationTime = 0.3f;

    // Where the camera sits on the rig in each mode: above the level looking down with rows
    // running up the screen; behind and above the farm looking down at it.
    public Vector3 _levelCameraPosition = new(0, 30, 0);
    public Vector3 _levelCameraEuler = new(90, -90, 0);
    public Vector3 _farmCameraPosition = new(0, 12, -12);
    public Vector3 _farmCameraEuler = new(45, 0, 0);

    public float NormalizedFov;
    public float NormalizedPos;

    /// <summary>
    /// Parallel to Rotations: a direction's index is also its number of quarter turns, so Left at
    /// index 3 is a yaw of 270 degrees. Reordering this array alone would turn the farm the wrong
    /// way.
    /// </summary>
    private static readonly CameraDirection[] Directions = { CameraDirection.Forward, CameraDirection.Right, CameraDirection.Backward, CameraDirection.Left };
    private static readonly Quaternion[] Rotations = Enumerable.Range(0, 4).Select(i => Transform.FromEuler(new Vector3(0, i * 90f, 0))).ToArray();

    private FarmZoom _farmZoom;
    private CameraDirection _direction = CameraDirection.Forward;
    private Tween? _rotationTweener;
    private LevelZoom _levelZoom;
    private Vector3 _posFrom;
    private Vector3 _posTo;
    private Vector3 _stagePositionOffset;
    private float _stageOrthographicSize = 5f;
    private float _prevStageOrthographicSize = 5f;
    private CameraMode _mode;
    private bool _modeSet;
    private Action? _onBecomeStatic;
    private bool _restReported;

    public Camera Camera => _camera ?? throw new InvalidOperationException("The camera rig has no camera");

    public CameraDirection Direction => _direction;

    public CameraMode Mode => _mode;

    public FarmZoom CurrentFarmZoom => _farmZoom;

    public LevelZoom CurrentLevelZoom => _levelZoom;

    public float StageOrthographicSize => _stageOrthographicSize;

    public Vector3 StagePositionOffset => _stagePositionOffset;

    public bool IsRotating => _rotationTweener is { IsActive: true };

    /// <summary>
    /// A quarter turn runs as a tween outside the animator, so Farm must check IsRotating besides
    /// the state.
    /// </summary>
    public bool IsInDefaultState => _mode switch
    {
        CameraMode.Level => IsInState(State.Level.InLevel),
        CameraMode.Farm => IsInState(State.Farm.InFarm) && !IsRotating,
        _ => throw new ArgumentOutOfRangeException(nameof(_mode)),
    };

    private Animator Anim => _animator ?? throw new InvalidOperationException("The camera rig has no animator");

    /// <summary>Switches mode at once, the rig at the position.</summary>
    public void SetMode(CameraMode mode, Vector3 position)
    {
        Transform.Position = position;
        _mode = mode;
        _modeSet = true;
        // Both ends must hold the new position before the animator is set up, because a rest
        // report there moves the rig to _posTo and would otherwise take it back to the previous
        // target.
        _posFrom = _posTo = position;
        SetupModeAnimator();
        SetupModeRotation();
        if (mode == CameraMode.Farm)
        {
            // Evaluated first, so a rest report that writes _farmFov comes before the fitted value
            // below and does not replace it.
            Anim.Evaluate(0f);
            float d = Vector3.Distance(Transform.Position, Camera.Transform.Position);
            float a = Camera.Aspect;
            // Twice the angle whose tangent is half of 1 / (1 - a) + 5 over d * a, turned from
            // radians to degrees. With the default farm position and an unscaled rig d is about
            // 16.97, so an aspect of 0.5 gives 3.5 / 8.49 and about 44.8 degrees. A later rest
            // report for InFarm writes _farmFov over it.
            Camera.FieldOfView = 2f * MathF.Atan2(((1f / (1f - a)) + 5f) * 0.5f, d * a) * 57.29578f;
        }
    }

    /// <summary>
    /// The clips' curves name their targets with the same nameof values; any other name is refused
    /// with false and changes nothing.
    /// </summary>
    public bool TrySet(string property, float value)
    {
        switch (property)
        {
            case nameof(NormalizedPos):
                NormalizedPos = value;
                return true;
            case nameof(NormalizedFov):
                NormalizedFov = value;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Only in Level mode at Level zoom: passes a shake request to the shaker.</summary>
    public void StartShaking(Vector3 direction, CameraShaking type)
    {
        if (_modeSet && _mode == CameraMode.Level && _levelZoom == LevelZoom.Level)
        {
            _shaker?.StartShaking(direction, type);
        }
    }

    /// <summary>
    /// Tests the field before using Anim, so a rig without an animator answers false where Anim
    /// would throw.
    /// </summary>
    private bool IsInState(int hash) => _animator != null && Anim.LayerCount > 0 && Anim.GetCurrentAnimatorStateInfo(0).ShortNameHash == hash;

    private void SetupModeAnimator()
    {
        CameraStateRelay relay;
        switch (_mode)
        {
            case CameraMode.Level:
                Camera.Projection = Projection.Orthographic;
                PlaceCamera(_levelCameraPosition, _levelCameraEuler);
                // The relay is looked up through the controller, so the controller is assigned
                // first; the callbacks are bound before the zoom is set, so that a rest report it
                // causes reaches the rig.
                Anim.Controller = _levelAnimationController;
                relay = Anim.GetBehaviour<CameraHolderSmb>() ?? throw new InvalidOperationException("No CameraHolderSmb on the camera's Level state");
                ((CameraHolderSmb)relay).UpdateSize = UpdateSize;
                BindRelay(relay);
                SetLevelZoom(Transform.Position, LevelZoom.Level);
                break;
            case CameraMode.Farm:
                Camera.Projection = Projection.Perspective;
                PlaceCamera(_farmCameraPosition, _farmCameraEuler);
                Anim.Controller = _farmAnimationController;
                relay = Anim.GetBehaviour<CameraHubSmb>() ?? throw new InvalidOperationException("No CameraHubSmb on the camera's Farm state");
                ((CameraHubSmb)relay).UpdateFov = UpdateFov;
                BindRelay(relay);
                SetFarmZoom(FarmZoom.Farm);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_mode));
        }
    }

    private void PlaceCamera(Vector3 position, Vector3 euler)
    {
        Camera.Transform.LocalPosition = position;
        Camera.Transform.LocalEulerAngles = euler;
    }

    private void BindRelay(CameraStateRelay relay)
    {
        relay.OnBecomeStatic = OnBecomeStatic;
        relay.UpdatePosition = UpdatePosition;
    }

    /// <summary>
    /// Level uses the Forward rotation without touching _direction, so going back to Farm restores
    /// the farm's direction.
    /// </summary>
    private void SetupModeRotation() => Transform.LocalRotation = _mode switch
    {
        CameraMode.Level => Rotations[0],
        CameraMode.Farm => Rotations[Array.IndexOf(Directions, _direction)],
        _ => throw new ArgumentOutOfRangeException(nameof(_mode)),
    };

    /// <summary>Plays a resting state at once; its entry reports rest (also when it was the state already).</summary>
    private void PlayRestingState(int state)
    {
        _restReported = false;
        Anim.Play(state, 0);
        Anim.Evaluate(0f);
        // The relay reports only on entry. If Play raised none because the state was already
        // current, rest is reported here, so the target is still applied and a waiting callback
        // still runs.
        if (!_restReported)
        {
            OnBecomeStatic(state);
        }
    }

    private void OnBecomeStatic(int state)
    {
        _restReported = true;
        // The last blend may stop short of progress 1, so the target is written exactly; the
        // resting point then becomes the start of the next move.
        Transform.Position = _posTo;
        _posFrom = _posTo;
        if (state == State.Level.InLevel)
        {
            Camera.OrthographicSize = _stageOrthographicSize;
        }
        else if (state == State.Level.InHero)
        {
            Camera.OrthographicSize = _heroOrthographicSize;
        }
        else if (state == State.Farm.InFarm)
        {
            Camera.FieldOfView = _farmFov;
        }
        else if (state == State.Farm.InZone)
        {
            Camera.FieldOfView = _zoneFov;
        }

        Action? callback = _onBecomeStatic;
        if (callback != null)
        {
            // Cleared before the call, so the callback can start another move with its own
            // callback without that one being wiped here.
            _onBecomeStatic = null;
            callback();
        }
    }

    private void UpdatePosition() => Transform.Position = Vector3.Lerp(_posFrom, _posTo, NormalizedPos);

    private void UpdateSize(int state) => Camera.OrthographicSize = GetSizeByState(state);

    /// <summary>
    /// With sizes 5 and 3, LevelToHero at progress 0.25 gives 4.5 and HeroToLevel gives 3.5. Only
    /// the three moving states have a blend; a resting state throws.
    /// </summary>
    private float GetSizeByState(int state)
    {
        if (state == State.Level.LevelToHero)
        {
            return Lerp(_stageOrthographicSize, _heroOrthographicSize, NormalizedFov);
        }

        if (state == State.Level.HeroToLevel)
        {
            return Lerp(_heroOrthographicSize, _stageOrthographicSize, NormalizedFov);
        }

        return state == State.Level.StageChanging
            ? Lerp(_prevStageOrthographicSize, _stageOrthographicSize, NormalizedFov)
            : throw new InvalidOperationException("Unsupported orthographicSize-changing state!");
    }

    private void UpdateFov(int state) => Camera.FieldOfView = GetFovByState(state);

    private float GetFovByState(int state)
    {
        if (state == State.Farm.FarmToZone)
        {
            return Lerp(_farmFov, _zoneFov, NormalizedFov);
        }

        return state == State.Farm.ZoneToFarm
            ? Lerp(_zoneFov, _farmFov, NormalizedFov)
            : throw new InvalidOperationException("Unsupported FOV-changing state!");
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
