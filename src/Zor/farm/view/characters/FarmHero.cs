/*
 * Drives the farm cat through its animator: methods set parameters, and the animator's FarmHeroSmb
 * behaviour reports back when states start or finish. OnEnable connects those reports to voices,
 * to the random idle value and to the building notice. A build is a handshake: StartZoneBuilding
 * raises the flag and keeps a callback, the building state's start runs it once, and
 * FinishZoneBuilding lowers the flag. Voices start only while IsVisible is true, which the farm
 * view sets.
 */
using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.View;

namespace Zor.MergeFarm;

/// <summary>
/// The cat of the levels on the farm: it stands at the zone in view, cheers at new objects and
/// after its teleports, greets when tapped, builds zones with its hammer, and speaks in stories.
/// The farm view alone places it, so its anchor operations do nothing.
/// </summary>
public class FarmHero : Component, IPointerClickHandler, IStoryCharacter
{
    public const string TeleportSound = "farm_hero_teleport";
    public const string HeyVoice = "level_hero_idle_hey_voc";
    public const string SongVoice = "level_hero_idle_song_voc";
    public const string FunVoice = "level_win_voc";

    public Animator? _animator;
    public FarmObjectRotator? _subRootRotator;

    /// <summary>
    /// Holds a single callback: a second StartZoneBuilding before the loop starts replaces the
    /// first one's.
    /// </summary>
    private Action? _onBuildingLoopStarted;
    /// <summary>
    /// Written by each Teleport and read by RevertRotation; identity until the first teleport.
    /// </summary>
    private Quaternion _lastRotation = Quaternion.Identity;

    /// <summary>The values of the animator's "CustomAnimationId".</summary>
    public enum CustomAnimation
    {
        /// <summary>
        /// The numbers go to the animator as they are, so they must match its transitions. Zero is
        /// never sent, as BeginCustomAnimation ignores it.
        /// </summary>
        DoNothing = 0,
        UseHammer = 1,
        LayChaiseLounge = 2,
        UseShovel = 3,
        ReadBook = 4,
        CatchButterfly = 5,
        Greet = 6,
        Yawn = 7,
        JoyAndJump = 8,
        Smile = 9,
        LookFar = 10,
        ScratchEar = 11,
        EatFish = 12,
        Drinking = 13,
        EatCandy = 14,
        LookRight = 15,
        LookRight2 = 16,
        LookLeft = 17,
        LookLeft2 = 18,
        Dancing = 19,
        Dancing2 = 20,
    }

    /// <summary>Whether the farm is shown: voices start only then.</summary>
    public bool IsVisible { get; set; }

    public Vector3 WorldPosition => Transform.Position;

    public bool StandsOnDefaultAnchor => true;

    /// <summary>
    /// Methods that need the animator fail here with a clear message; OnEnable reads the field
    /// itself, so enabling a hero without one does not throw.
    /// </summary>
    private Animator Anim => _animator ?? throw new InvalidOperationException("The farm hero has no animator");

    public void AnimateFun() => Anim.SetTrigger(Parameter.DoFun);

    public void AnimateGreeting() => Anim.SetTrigger(Parameter.DoGreeting);

    public void StartZoneBuilding(Action onLoopStarted)
    {
        Anim.SetBool(Parameter.IsBuilding, true);
        _onBuildingLoopStarted = onLoopStarted;
    }

    public void FinishZoneBuilding() => Anim.SetBool(Parameter.IsBuilding, false);

    public void Teleport(Vector3 position, Quaternion rotation, bool resetSubRoot)
    {
        // Saved before the overwrite, so RevertRotation undoes one teleport's turn but not its
        // move. After teleports to 90 and then 180 degrees, it returns to 90.
        _lastRotation = Transform.Rotation;
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (resetSubRoot)
        {
            _subRootRotator?.Rotate(Vector3.Zero);
        }

        Audio.Instance.PlaySound(TeleportSound);
    }

    public void RevertRotation() => Transform.Rotation = _lastRotation;

    /// <summary>The hero keeps the rotation of its point whatever the camera.</summary>
    public void RotateToCamera(CameraDirection direction)
    {
    }

    public void BeginCustomAnimation(int index)
    {
        // Zero and undefined numbers leave the animator as it was: 6 starts Greet, while 21 does
        // nothing.
        if (index == 0 || !Enum.IsDefined((CustomAnimation)index))
        {
            return;
        }

        // The id goes in before the flag, so when the flag rises the id already names the
        // requested animation.
        Anim.SetInteger(Parameter.CustomAnimationId, index);
        Anim.SetBool(Parameter.IsCustomAnimation, true);
    }

    public void EndCustomAnimation()
    {
        Anim.SetBool(Parameter.IsCustomAnimation, false);
        // Steps the animator by 0.01 at once, so the lowered flag does not have to wait for the
        // next regular update.
        Anim.Evaluate(0.01f);
    }

    public void SwitchAnchor(Transform charAnchor)
    {
    }

    public void ResetAnchor()
    {
    }

    public void SetAhchorTo(Transform anchor)
    {
    }

    /// <summary>
    /// Clears the flags and any trigger not yet consumed before jumping to idle; a trigger left set
    /// could start a cheer or greeting straight after the reset.
    /// </summary>
    public void ResetAnimation()
    {
        Animator animator = Anim;
        animator.SetBool(Parameter.IsBuilding, false);
        animator.SetBool(Parameter.IsCustomAnimation, false);
        animator.ResetTrigger(Parameter.DoFun);
        animator.ResetTrigger(Parameter.DoGreeting);
        animator.Play(State.Idle, Layer.Base);
        animator.Play(State.HammerHidden, Layer.Hammer);
    }

    public void PlayVoice(string key)
    {
        if (IsVisible)
        {
            Audio.Instance.PlayRandomVoice(key);
        }
    }

    /// <summary>
    /// Has no visibility check, so a voice begun while the farm was shown can still be stopped
    /// after it is hidden.
    /// </summary>
    public void StopVoice(string key) => Audio.Instance.StopRandomVoice(key);

    public void OnPointerClick(PointerEventData eventData)
    {
        Animator animator = Anim;
        // A tap during a story animation or a build is ignored, so the greeting does not cut into
        // either.
        if (!animator.GetBool(Parameter.IsCustomAnimation) && !animator.GetBool(Parameter.IsBuilding))
        {
            AnimateGreeting();
        }
    }

    protected override void OnEnable()
    {
        FarmHeroSmb? relay = _animator?.GetBehaviour<FarmHeroSmb>();
        if (relay == null)
        {
            return;
        }

        // Handlers are assigned, not added, so enabling the hero again replaces them and no voice
        // or notice runs twice.
        relay.OnIdleStarted = () => Anim.SetFloat(Parameter.Random, EngineRandom.Value);
        relay.OnIdleHeyStarted = () => PlayVoice(HeyVoice);
        relay.OnIdleSongStarted = () => PlayVoice(SongVoice);
        relay.OnFunStarted = () => PlayVoice(FunVoice);
        relay.OnBuildingStarted = RunBuildingLoopNotice;
        relay.OnIdleHeyFinished = () => StopVoice(HeyVoice);
        relay.OnIdleSongFinished = () => StopVoice(SongVoice);
        relay.OnFunFinished = () => StopVoice(FunVoice);
    }

    private void RunBuildingLoopNotice()
    {
        // The field is emptied before the call, so the callback may start another build without
        // its new callback being wiped, and a repeated start of the state finds nothing to run.
        Action? notice = _onBuildingLoopStarted;
        _onBuildingLoopStarted = null;
        notice?.Invoke();
    }

    public static class Layer
    {
        public const int Base = 0;
        public const int Hammer = 0;
    }

    /// <summary>
    /// The strings must match the animator's own parameter names, which differ from some field
    /// names: DoFun is "IsFun" and IsBuilding is "IsUpgradingBuilding". Renaming a field is
    /// harmless; changing a string breaks the link.
    /// </summary>
    public static class Parameter
    {
        public static readonly int DoFun = Animator.StringToHash("IsFun");
        public static readonly int DoGreeting = Animator.StringToHash("IsGreeting");
        public static readonly int IsBuilding = Animator.StringToHash("IsUpgradingBuilding");
        public static readonly int IsCustomAnimation = Animator.StringToHash("IsCustomAnimation");
        public static readonly int CustomAnimationId = Animator.StringToHash("CustomAnimationId");
        public static readonly int Random = Animator.StringToHash("Random");
    }

    public static class State
    {
        public static readonly int Idle = Animator.StringToHash("Idle");
        public static readonly int Fun = Animator.StringToHash("Fun");
        public static readonly int Song = Animator.StringToHash("Song");
        public static readonly int Hey = Animator.StringToHash("Hey");
        public static readonly int Eating = Animator.StringToHash("Eating");
        public static readonly int BuildingActive = Animator.StringToHash("UpgradeActive");
        public static readonly int HammerHidden = Animator.StringToHash("Defoult");
    }
}
