using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// The scene side of one field object: stands where the model is, animates its appearance, death and
/// moves through the child animator "FO", and holds the level's turn through the model's action
/// counter while it animates.
/// </summary>
public partial class ObjectView : Component, StateReporter.IStateEnterHandler
{
    public const string ShadedLayerSuffix = "_Shaded";
    public const float MaxDistanceForPlayingAudio = 20.0f;
    public const string FoChildName = "FO";

    private static readonly Func<string, SceneObject, SceneObject?> NoEffect = (_, _) => null;
    private static readonly Action<string, SceneObject, bool> NoTempEffect = (_, _, _) => { };

    public IDisplayingObject? DisplayingObject;
    public Texture2D? Skin;
    public TrailRenderer? _trail;
    public Animator? FoAnimator;
    public List<ParticleSystem> _disableableParticleSystems = new();

    private Func<string, SceneObject, SceneObject?> _playEffect = NoEffect;
    private Action<string, SceneObject, bool> _playTempEffect = NoTempEffect;
    private SceneObject? _highlightEffect;

    public FieldObjectId ObjectId => RequireModel().Id;

    public Vector3 WorldPosition => RequireModel().WorldPosition;

    public Vector3 Position => Transform.LocalPosition;

    public bool IsAlive => RequireModel().IsAlive;

    public IDisplayingObject? Model => DisplayingObject;

    /// <summary>The level view's own transform; its origin is the field's centre.</summary>
    public Transform? Root { get; set; }

    public IAnimationEventObserver? EventObserver { get; set; }

    public bool IsRemoved { get; set; }

    /// <summary>The owner's effect player: plays an effect at a scene object and gives its object. Plays nothing until set.</summary>
    public Func<string, SceneObject, SceneObject?> PlayEffect
    {
        get => _playEffect;
        set => _playEffect = value ?? NoEffect;
    }

    /// <summary>The owner's player of lasting effects (id, at, start or stop). Does nothing until set.</summary>
    public Action<string, SceneObject, bool> PlayTempEffect
    {
        get => _playTempEffect;
        set => _playTempEffect = value ?? NoTempEffect;
    }

    /// <summary>Near enough to the main camera to be heard; with no camera nothing listens.</summary>
    public bool IsAudible
    {
        get
        {
            Camera? camera = Camera.Main;
            return camera != null && Vector3.Distance(Transform.Position, camera.Transform.Position) < MaxDistanceForPlayingAudio;
        }
    }

    public void SetSkin(Texture2D? skin) => Skin = skin;

    public virtual void Initialize(IDisplayingObject obj, bool showInstant)
    {
        ArgumentNullException.ThrowIfNull(obj);
        DisplayingObject = obj;
        FoAnimator = SceneObject.FindChild(FoChildName)?.GetComponent<Animator>();
        Transform.LocalPosition = obj.WorldPosition;
        obj.OnAliveChanged += OnAliveChanged;
        obj.OnRelocatedByPoint += OnRelocated;
        obj.OnRelocatedByVector2 += OnRelocated;
        _trail?.SceneObject.SetActive(false);
        InitializeRenderers();
        if (!showInstant)
        {
            obj.BeginAction();
            Appear(obj.EndAction);
        }
    }

    /// <summary>The field collapses at the end of a stage: the object goes out of view towards its tile's default side.</summary>
    public virtual void Hide(bool fair, bool force)
    {
        if (FoAnimator == null)
        {
            return;
        }

        IDisplayingCell? cell = RequireModel().LinkedCell;
        if (cell != null && (force || cell.IsAlive))
        {
            FoAnimator.SetInteger(FoParameter.Type, FoParameter.GetDirection(cell.DefaultFlipDirection));
        }

        FoAnimator.SetTrigger(FoParameter.Disappear);
    }

    /// <summary>The models raise this only at death; a dying object never holds the turn with older actions.</summary>
    public virtual void OnAliveChanged(bool isAlive)
    {
        IDisplayingObject model = RequireModel();
        model.EndAllActions();
        model.BeginAction();
        Action onFinish = model.EndAction;
        if (isAlive)
        {
            Appear(onFinish);
        }
        else
        {
            Disappear(onFinish, model.CauseOfDeath);
            HideTutorialHighlight();
        }
    }

    public virtual void OnRelocationFinished(RelocationType relocationType)
    {
    }

    public virtual void Appear(Action onFinish)
    {
        UpdateFoAnimType();
        FoAnimator?.SetTrigger(FoParameter.Appear);
        onFinish?.Invoke();
        if (RequireModel().CreatingType == CreatingType.ByGameplayFlip)
        {
            PlayAppearSound();
        }
    }

    public virtual void PlayAppearSound() => PlayRandomSound("level_fo_appear");

    public virtual void Disappear(Action onFinish, CauseOfDeath causeOfDeath)
    {
        if (FoAnimator != null)
        {
            switch (causeOfDeath)
            {
                case CauseOfDeath.Disappeared:
                    UpdateFoAnimType();
                    FoAnimator.SetTrigger(FoParameter.Disappear);
                    break;
                case CauseOfDeath.Destroyed:
                    FoAnimator.Play(FoState.CollectHash, 0, 0f);
                    break;
            }
        }

        onFinish?.Invoke();
    }

    /// <summary>Entering "Remove" ends the view.</summary>
    public virtual void OnStateEntered(int nameHash)
    {
        if (nameHash == FoState.RemoveHash)
        {
            IsRemoved = true;
            SceneObject.Destroy();
        }
    }

    public virtual void ShowTutoarialHighlight()
    {
        if (DisplayingObject == null || !DisplayingObject.IsAlive || _highlightEffect != null)
        {
            return;
        }

        _highlightEffect = PlayEffect("tutorial_highlght", SceneObject);
        _highlightEffect?.SetParent(SceneObject, keepWorld: true);
    }

    public virtual void HideTutorialHighlight()
    {
        SceneObject? highlight = _highlightEffect;
        if (highlight != null)
        {
            // Apart, so that a view with no highlight makes no closure.
            HideHighlight(highlight);
        }
    }

    private void HideHighlight(SceneObject highlight)
    {
        void Finish()
        {
            if (!highlight.IsDestroyed)
            {
                highlight.Destroy();
            }

            if (_highlightEffect == highlight)
            {
                _highlightEffect = null;
            }
        }

        LevelObjectHighlight? fading = highlight.IsDestroyed ? null : highlight.GetComponent<LevelObjectHighlight>();
        if (fading == null)
        {
            // Nothing to fade out: gone at once.
            Finish();
            return;
        }

        fading.Hide(Finish);
    }

    /// <summary>Turns <paramref name="root"/> by the first state whose key is the direction's word; only masked angles change.</summary>
    public static void SetRotation(Transform? root, IReadOnlyList<TransformState>? states, Point direction)
    {
        if (root == null || states == null)
        {
            return;
        }

        string word = Point.ToDirectionString(direction);
        TransformState? state = states.FirstOrDefault(s => s.key == word);
        if (state == null)
        {
            return;
        }

        Vector3 angles = root.LocalEulerAngles;
        root.LocalEulerAngles = new Vector3(
            state.mask.x ? state.vector.X : angles.X,
            state.mask.y ? state.vector.Y : angles.Y,
            state.mask.z ? state.vector.Z : angles.Z);
    }

    public void PlaySound(string clipKey, bool single = false, SceneObject? go = null, Action? onComplete = null)
    {
        if (IsAudible)
        {
            Audio.Instance.PlaySound(clipKey, single, go, onComplete);
        }
    }

    public void PlayRandomSound(string clipKey, bool single = false, SceneObject? go = null)
    {
        if (IsAudible)
        {
            Audio.Instance.PlayRandomSound(clipKey, single, go);
        }
    }

    /// <summary>The FO animation turns the way the tile under the object flipped.</summary>
    public void UpdateFoAnimType()
    {
        IDisplayingCell? cell = DisplayingObject?.LinkedCell;
        if (FoAnimator != null && cell != null)
        {
            FoAnimator.SetInteger(FoParameter.Type, FoParameter.GetDirection(cell.LastFlipDirection));
        }
    }

    protected IDisplayingObject RequireModel() =>
        DisplayingObject ?? throw new InvalidOperationException($"{Name} has no model yet");
}
