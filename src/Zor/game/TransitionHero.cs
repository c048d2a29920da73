using System.Globalization;
using System.Numerics;
using Engine;

namespace Zor.Game;

/// <summary>
/// The stand-alone hero shown only while it jumps: from the farm's level reel into a stage, and up
/// and down from one stage to the next. Wears the selected accessory set like the stage hero.
/// </summary>
public partial class TransitionHero : Component, ViewWithAccessories
{
    public Vector3 MapPosition;
    public Vector3 LevelPosition;
    public Vector3 StageMediumPosition;

    public Animator? _animator;
    public AccessoryInfo[] _accessories = Array.Empty<AccessoryInfo>();
    public SkinnedMeshRenderer? _mainRenderer;
    public int _catEarsBlendShapeIndex;

    private AccessoryType _selectedAccessory = AccessoryType.Default;
    private JumpType _jumpType = JumpType.None;
    private Action? _onJumpFinish;

    public IEnumerable<AccessoryType> AccessoryKeys => _accessories.Select(a => a.Type);

    public AccessoryType SelectedAccessory => _selectedAccessory;

    /// <summary>The current or last jump.</summary>
    public JumpType CurrentJump => _jumpType;

    private Animator HeroAnimator => _animator ?? throw new InvalidOperationException("The transition hero has no animator");

    public void JumpToLevel(Action? onFinish) => Jump(_jumpType == JumpType.ToStageUp ? JumpType.ToStageDown : JumpType.ToLevel, onFinish);

    public void JumpToNextStage(Action? onFinish) => Jump(JumpType.ToStageUp, onFinish);

    public void JumpFromLevel(Action? onFinish) => Jump(JumpType.FromLevel, onFinish);

    public void SetAccessory(AccessoryType key)
    {
        if (AccessoryWearing.Wear(_accessories, _mainRenderer, _catEarsBlendShapeIndex, key))
        {
            _selectedAccessory = key;
        }
    }

    public void ResetAccessory()
    {
        DisableAccessories();
        SetAccessory(AccessoryType.Default);
    }

    /// <summary>The state played for a jump type; 0 for none.</summary>
    public static int StateByType(JumpType type) => type switch
    {
        JumpType.ToLevel => State.ToLevel,
        JumpType.FromLevel => State.FromLevel,
        JumpType.ToStageUp => State.ToStageUp,
        JumpType.ToStageDown => State.ToStageDown,
        _ => 0,
    };

    public Vector3 StartPositionByType(JumpType type) => type switch
    {
        JumpType.ToLevel => MapPosition,
        JumpType.FromLevel => LevelPosition,
        JumpType.ToStageUp => LevelPosition,
        JumpType.ToStageDown => StageMediumPosition,
        _ => Vector3.Zero,
    };

    public Vector3 TargetPositionByType(JumpType type) => type switch
    {
        JumpType.ToLevel => LevelPosition,
        JumpType.FromLevel => MapPosition,
        JumpType.ToStageUp => StageMediumPosition,
        JumpType.ToStageDown => LevelPosition,
        _ => Vector3.Zero,
    };

    /// <summary>Puts the hero on the jump's line by the animator's progress.</summary>
    public void UpdatePosition()
    {
        float t = HeroAnimator.GetFloat(Parameters.PositionNormalized);
        Transform.Position = Vector3.Lerp(StartPositionByType(_jumpType), TargetPositionByType(_jumpType), t);
    }

    /// <summary>The animator left a jump state: the hero hides and the caller hears of it.</summary>
    public void OnJumpFinish(int state)
    {
        int expected = StateByType(_jumpType);
        if (state != expected)
        {
            throw new InvalidOperationException("Jump finished in missmatch state: " + expected.ToString(CultureInfo.InvariantCulture));
        }

        SceneObject.SetActive(false);
        _onJumpFinish?.Invoke();
    }

    public void DisableAccessories() => AccessoryWearing.TakeAllOff(_accessories, _mainRenderer);

    protected override void OnEnable()
    {
        TransitionHeroSmb? relay = HeroAnimator.GetBehaviour<TransitionHeroSmb>();
        if (relay == null)
        {
            return;
        }

        relay.UpdatePosition = UpdatePosition;
        relay.OnJumpFinish = OnJumpFinish;
        relay.OnToLevelJumpingStart = OnToLevelJumpingStart;
        relay.OnToStageUpJumpingStart = OnToStageUpJumpingStart;
    }

    private static void OnToLevelJumpingStart()
    {
        Audio.Instance.PlaySound("level_hero_jump_to_level");
        Audio.Instance.PlayRandomVoice("level_hero_jump_to_level_voc");
    }

    private static void OnToStageUpJumpingStart() => Audio.Instance.PlayRandomVoice("level_hero_jump_to_camera_voc");

    /// <summary>
    /// A jump asked for while one is shown is refused and leaves the running jump's type alone, so
    /// that jump still ends normally.
    /// </summary>
    private void Jump(JumpType type, Action? onFinish)
    {
        if (SceneObject.ActiveSelf)
        {
            throw new InvalidOperationException("Try to jump during jump");
        }

        _jumpType = type;
        _onJumpFinish = onFinish;
        SceneObject.SetActive(true);
        UpdatePosition();
        HeroAnimator.Play(StateByType(type), 0, 0f);
    }

    public static class Parameters
    {
        public static readonly int PositionNormalized = Animator.StringToHash("PositionNormalized");
    }

    public static class State
    {
        public static readonly int ToLevel = Animator.StringToHash("ToLevel");
        public static readonly int FromLevel = Animator.StringToHash("FromLevel");
        public static readonly int ToStageUp = Animator.StringToHash("ToStageJumpStart");
        public static readonly int ToStageDown = Animator.StringToHash("ToStageJumpEnd");

        public static bool IsJump(int hash) => hash == ToLevel || hash == FromLevel || hash == ToStageUp || hash == ToStageDown;
    }
}
