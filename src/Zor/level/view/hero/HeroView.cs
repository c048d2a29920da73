/*
 * Shows the hero model on the field and turns its events into movement, animation, effects and
 * sound. Initialize stores the model and subscribes to it, Start marks the view as running, and
 * whichever comes second lets ApplyFirstLook build the first strategy. From then on Update copies
 * the model's position every frame unless IsInRelocation is set, which jumps and portals use to
 * take over the transform. Animations that the level must wait for are bracketed by BeginAction
 * and EndAction on the model, so each begin needs its end. Events about the look itself are passed
 * to CurrentStrategy, which SwitchLook replaces when the shield changes.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The cat hero of one stage: follows the hero model, faces its moves, switches between the default
/// and the fire look with the shield, and holds the level's turn while it jumps, passes a portal,
/// teleports, is locked or hurt. The look's own animation logic lives in its strategy.
/// </summary>
public partial class HeroView : ObjectView, ViewWithAccessories
{
    public const float JumpTime = 1.0f;
    public const float JumpHeight = 1.0f;
    public const float PortalHideTime = 0.2f;
    public const int JumpPathResolution = 10;

    public SceneObject? _fireHero;
    public SceneObject? _defaultHero;
    public Animator? _fireAnimator;
    public Animator? _defaultAnimator;
    public SceneObject? _rotationRoot;
    public ParticleSystem? _trailFx;
    public SkinnedMeshRenderer? _mainRenderer;
    public List<AccessoryInfo> _accessories = new();
    public int _catEarsBlendShapeIndex;

    /// <summary>
    /// Starts as Default, so asking for the default look first changes nothing; ApplyFirstLook
    /// relies on force to get past that.
    /// </summary>
    private Mode _mode = Mode.Default;
    private bool _started;
    private AccessoryType _selectedAccessory = AccessoryType.Default;
    /// <summary>
    /// The target lives in a field because the strategy's callback reads it later; if a second
    /// teleportation starts before that, the callback uses the newer target.
    /// </summary>
    private Vector3 _teleportationPos;

    public IDisplayingHero? DisplayingHero { get; set; }

    /// <summary>
    /// Null until ApplyFirstLook has run, which is why callers use a null-conditional call.
    /// </summary>
    public IHeroAnimStrategy? CurrentStrategy { get; set; }

    public IEnumerable<AccessoryType> AccessoryKeys => _accessories.Select(a => a.Type);

    public AccessoryType SelectedAccessory => _selectedAccessory;

    /// <summary>The look shown; setting another one builds the new look's strategy.</summary>
    public Mode CurrentMode
    {
        get => _mode;
        set => SwitchLook(value, force: false);
    }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        IDisplayingHero hero = (IDisplayingHero)obj;
        // Set before the subscriptions, since the handlers reach the model through RequireHero,
        // which throws while this is null.
        DisplayingHero = hero;
        hero.OnDirectionChanged += OnDirectionChanged;
        hero.OnMovementChanged += OnMovementChanged;
        hero.OnDamaged += OnDamaged;
        hero.OnBounced += OnBounced;
        hero.OnLocked += OnLocked;
        hero.OnBonusCollected += OnBonusCollected;
        hero.AnimateBombThrow += OnAnimateBombThrow;
        hero.AnimateBombSelection += OnAnimateBombSelection;
        hero.ShieldActivityChanged += UpdateShieldActivity;
        hero.ShieldActiveLastTurn += OnShieldActiveLastTurn;
        hero.OnCollision += OnHeroCollision;
        ApplyFirstLook();
    }

    public void AnimateLevelFinish(LevelModel.Result result)
    {
        // Placed on the model's position directly, because Update does not follow while a
        // relocation is under way.
        Transform.LocalPosition = RequireHero().WorldPosition;
        CurrentStrategy?.AnimateLevelFinish(result);
        if (result is LevelModel.Result.NotEnoughMoves or LevelModel.Result.NotEnoughTime)
        {
            Audio.Instance.PlayRandomVoice("level_lose_voc");
        }
    }

    public void AnimateLevelChangeStage(Action? done) => CurrentStrategy?.AnimateLevelChangeStage(done);

    public void AnimateLevelExit() => CurrentStrategy?.AnimateLevelExit();

    public void AnimateLevelRestart()
    {
        CurrentStrategy?.AnimateLevelRestart();
        // Releases whatever actions the hero still holds, so an animation cut off by the restart
        // does not keep the turn.
        RequireHero().EndAllActions();
    }

    public void BoosterSelected(BoosterType type)
    {
        CurrentStrategy?.BoosterSelected(type);
        Audio.Instance.PlaySound("level_select_booster");
    }

    public void BoosterApplied(BoosterType type, Action? applied) => CurrentStrategy?.BoosterApplied(type, applied);

    public void CancelBoosterSelection() => CurrentStrategy?.BoosterUnselected();

    public void SetAccessory(AccessoryType key)
    {
        // The selection is recorded only when Wear reports success, so SelectedAccessory keeps its
        // old value after a refused key.
        if (AccessoryWearing.Wear(_accessories, _mainRenderer, _catEarsBlendShapeIndex, key))
        {
            _selectedAccessory = key;
        }
    }

    public void ResetAccessory()
    {
        AccessoryWearing.TakeAllOff(_accessories, _mainRenderer);
        SetAccessory(AccessoryType.Default);
    }

    /// <summary>The look follows the shield; each turn the shield is up the fire sound plays again.</summary>
    public void UpdateShieldActivity(bool active)
    {
        CurrentMode = active ? Mode.Fire : Mode.Default;
        if (active)
        {
            Audio.Instance.PlaySound("level_hero_start_fire_mode");
        }
    }

    /// <summary>The death of the hero drops whatever it held and plays the damage.</summary>
    public override void OnAliveChanged(bool isAlive)
    {
        // Coming alive needs no animation here; only death goes on.
        if (isAlive)
        {
            return;
        }

        RequireHero().EndAllActions();
        AnimateDamage();
    }

    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType)
    {
        switch (relocationType)
        {
            case RelocationType.Jump:
                AnimateJump(newPoint.AsVector3);
                break;
            case RelocationType.BoosterTeleportation:
            case RelocationType.RescueHero:
                AnimateTeleportation(newPoint.AsVector3);
                break;
            case RelocationType.Portal:
                // The base is not called for a portal: the model already has its new position, and
                // Update moves the view there once the relocation flag is cleared.
                AnimatePortal();
                break;
            case RelocationType.RoadTeleport:
                // The trail is cleared before the base handles the move, so particles from the old
                // place do not linger behind the hero.
                StopTrail();
                base.OnRelocated(oldPoint, newPoint, relocationType);
                break;
            default:
                base.OnRelocated(oldPoint, newPoint, relocationType);
                break;
        }
    }

    /// <summary>An arc through a point one unit above the middle; the model waits for the landing.</summary>
    public void AnimateJump(Vector3 target)
    {
        IDisplayingHero hero = RequireHero();
        Vector3 start = Transform.LocalPosition;
        // From (2, 0, 3) to (4, 0, 3) the middle is (3, 0, 3) and the peak (3, 1, 3). The path is
        // linear, so the hero rises and falls along two straight legs.
        Vector3 peak = ((start + target) / 2f) + new Vector3(0f, JumpHeight, 0f);
        // Without this flag Update would pull the view to the model's position on the next frame
        // and spoil the jump.
        hero.IsInRelocation = true;
        hero.BeginAction();
        Tween.PathLocal(Transform, new[] { peak, target }, JumpTime, PathType.Linear, JumpPathResolution)
            .SetLink(SceneObject)
            .OnComplete(() =>
            {
                hero.EndAction();
                hero.IsInRelocation = false;
            });
    }

    /// <summary>The hero vanishes into the portal; the per-frame follow shows it at the exit once the short wait is over.</summary>
    public void AnimatePortal()
    {
        IDisplayingHero hero = RequireHero();
        StopTrail();
        hero.IsInRelocation = true;
        hero.BeginAction();
        // Hidden by scale rather than by deactivating the object, so the view stays active during
        // the wait.
        Transform.LocalScale = Vector3.Zero;
        Kit.Helper.DoAfterDelay(PortalHideTime, () =>
        {
            hero.EndAction();
            hero.IsInRelocation = false;
            // The object may be destroyed during the delay. The model's action is ended in either
            // case; only the transform needs a living object.
            if (!SceneObject.IsDestroyed)
            {
                Transform.LocalScale = Vector3.One;
            }
        });
        Audio.Instance.PlaySound("level_hero_enter_portal");
    }

    public void AnimateTeleportation(Vector3 target)
    {
        _teleportationPos = target;
        // The strategy decides when the move happens: it gets the position change as a callback
        // and can run it while the hero is out of sight.
        CurrentStrategy?.AnimateTeleportation(() => Transform.LocalPosition = _teleportationPos);
    }

    public void AnimateDamage()
    {
        PlayEffect("damage", SceneObject);
        CurrentStrategy?.OnDamaged();
    }

    protected override void Start()
    {
        _started = true;
        ApplyFirstLook();
    }

    /// <summary>The first look follows the shield; a view started before it has a model waits for one.</summary>
    private void ApplyFirstLook()
    {
        // Runs from both Start and Initialize, in either order. It passes only when both have
        // happened, and a strategy already built stops a second run.
        if (!_started || CurrentStrategy != null || DisplayingHero == null)
        {
            return;
        }

        UpdateShieldActivity(DisplayingHero.IsShielded);
        if (CurrentStrategy == null)
        {
            // The default look is already shown, so the switch above built nothing: build its strategy.
            SwitchLook(Mode.Default, force: true);
        }
    }

    protected override void Update()
    {
        IDisplayingHero? hero = DisplayingHero;
        // A hero in relocation is placed by the jump or portal code, so following it here would
        // fight them.
        if (!_started || hero == null || hero.IsInRelocation)
        {
            return;
        }

        if (Transform.LocalPosition != hero.WorldPosition)
        {
            Transform.LocalPosition = hero.WorldPosition;
        }
    }

    private void SwitchLook(Mode mode, bool force)
    {
        // An unchanged look keeps its strategy and whatever state that strategy holds.
        if (mode == _mode && !force)
        {
            return;
        }

        _mode = mode;
        _fireHero?.SetActive(mode == Mode.Fire);
        _defaultHero?.SetActive(mode != Mode.Fire);
        IDisplayingHero hero = RequireHero();
        if (mode == Mode.Fire)
        {
            Animator animator = _fireAnimator ?? throw new InvalidOperationException("The hero has no fire animator");
            // The last-turn flag stays set on the animator from an earlier shield, so a new shield
            // must begin with it off.
            animator.SetBool(FireHeroStrategy.Parameter.LastRun, false);
            CurrentStrategy = new FireHeroStrategy(hero, animator);
        }
        else
        {
            Animator animator = _defaultAnimator ?? throw new InvalidOperationException("The hero has no default animator");
            CurrentStrategy = new DefaultHeroStrategy(hero, animator);
        }

        // Called after the look's object is active and the strategy is stored.
        CurrentStrategy.Initialize();
    }

    private void OnDirectionChanged(Point direction)
    {
        if (_rotationRoot != null)
        {
            // Converts radians to degrees with the sign flipped. Direction (1, 0) gives 0, (0, 1)
            // gives -90 and (0, -1) gives 90, which suits a model that faces +x when unturned.
            float yaw = -57.29578f * MathF.Atan2(direction.y, direction.x);
            _rotationRoot.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        }
    }

    private void OnMovementChanged(bool moving)
    {
        CurrentStrategy?.OnMovementChanged(moving);
        if (moving)
        {
            PlayMovingFx();
        }
    }

    private void PlayMovingFx()
    {
        SceneObject? fx = PlayEffect("hero_move", SceneObject);
        if (fx != null)
        {
            Point d = RequireHero().Direction;
            // The half turn points the effect against the movement: a hero moving up, at angle 0,
            // gets an effect turned by 180.
            fx.Transform.LocalEulerAngles = new Vector3(0f, SignedAngleFromUp(d) + 180f, 0f);
        }

        _trailFx?.Play();
    }

    /// <summary>The signed angle about the vertical from the field's up (-x) to the direction taken as (x, 0, y).</summary>
    public static float SignedAngleFromUp(Point direction)
    {
        float length = MathF.Sqrt((direction.x * direction.x) + (direction.y * direction.y));
        // A zero direction has no angle, and dividing by its length would give NaN.
        if (length < 1e-6f)
        {
            return 0f;
        }

        // The cosine against up is -x / length. The clamp matters because rounding can push the
        // ratio just past 1, where Acos returns NaN.
        float angle = MathF.Acos(Math.Clamp(-direction.x / length, -1f, 1f)) * 57.29578f;
        // Acos gives only 0 to 180, so the sign of y picks the side. For (1, -1) the ratio is
        // about -0.707, the angle 135 and the result -135.
        return direction.y < 0 ? -angle : angle;
    }

    private void OnDamaged(DamageType type)
    {
        AnimateDamage();
        // A hurt hero must not stay paused, so the pause is lifted for every type, including those
        // without a sound below.
        RequireHero().IsMovementPaused = false;
        switch (type)
        {
            case DamageType.WaterStream:
                Audio.Instance.PlayRandomSound("level_hero_enter_geyser");
                Audio.Instance.PlayRandomVoice("level_hero_enter_fire_voc");
                break;
            case DamageType.Bomb:
                Audio.Instance.PlayRandomVoice("level_hero_enter_bomb_voc");
                break;
            case DamageType.Spikes:
                Audio.Instance.PlaySound("level_hero_enter_spikes");
                Audio.Instance.PlayRandomVoice("level_hero_enter_spikes_voc");
                break;
        }
    }

    /// <summary>
    /// A bounce is shown exactly like damage, sounds included.
    /// </summary>
    private void OnBounced(DamageType type) => OnDamaged(type);

    /// <summary>The rescue waits for the lock animation: the model runs it once the flag is cleared.</summary>
    private void OnLocked()
    {
        IDisplayingHero hero = RequireHero();
        hero.BeginAction();
        hero.IsLockAnimating = true;
        Action done = () =>
        {
            hero.EndAction();
            hero.IsLockAnimating = false;
        };
        if (CurrentStrategy != null)
        {
            CurrentStrategy.OnLocked(done);
        }
        else
        {
            // With no strategy there is no animation to wait for, so the action and the flag are
            // released at once; otherwise the model would wait forever.
            done();
        }
    }

    private void OnBonusCollected() => CurrentStrategy?.OnBonusCollected();

    private void OnAnimateBombThrow() => CurrentStrategy?.AnimateBombThrow();

    private void OnAnimateBombSelection() => BoosterSelected(BoosterType.MegaBomb);

    /// <summary>
    /// Goes to the fire animator directly, not through the strategy; SwitchLook clears the flag
    /// when the fire look is next shown.
    /// </summary>
    private void OnShieldActiveLastTurn() => _fireAnimator?.SetBool(FireHeroStrategy.Parameter.LastRun, true);

    private void OnHeroCollision() => CurrentStrategy?.OnCollision();

    private void StopTrail()
    {
        if (_trailFx != null)
        {
            // Stopping ends the emission only; clearing also removes the particles already in the
            // air.
            _trailFx.Stop();
            _trailFx.Clear();
        }
    }

    private IDisplayingHero RequireHero() =>
        DisplayingHero ?? throw new InvalidOperationException($"{Name} has no hero model yet");
}
