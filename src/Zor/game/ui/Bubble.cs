using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.UI;

namespace Zor.Level.UI;

/// <summary>
/// A short-lived speech bubble of smile pictures pinned beside a scene object and following it.
/// It reports shown 0.5 s after opening, closes itself 1 s after opening and is destroyed when closed.
/// </summary>
public class Bubble : AppearingInterface
{
    public const float ContinueDelay = 0.5f;
    public const float AutoHideDelay = 1f;

    internal RectTransform? _root;
    internal Transform? _back;
    internal HorizontalLayout? _layoutGroup;
    internal string? _smile;
    private RoutineHandle? _autoHideRoutine;
    private RoutineHandle? _continueRoutine;
    private Transform? _target;
    private Vector2 _offset;
    private readonly List<Image> _smiles = new();

    public event Action? OnShown;

    public enum BubbleType
    {
        Cloud = 0,
        Popup = 1,
    }

    public enum Direction
    {
        Right = 0,
        Left = 1,
    }

    public IReadOnlyList<Image> Smiles => _smiles;

    /// <summary>The shift that puts the tail at the target's point: half the width plus a quarter of the height sideways, half the height up.</summary>
    public Vector2 TailOffset
    {
        get
        {
            int n = _smiles.Count;
            float w = n > 0 ? _smiles[0].RectTransform.SizeDelta.X : 0f;
            float s = _layoutGroup?.Spacing ?? 0f;
            float p = _layoutGroup?.HorizontalPadding ?? 0f;
            float h = _root?.Size.Y ?? 0f;
            float k = _back?.LocalScale.X ?? 1f;
            float x = (((n * w) + (Math.Max(n - 1, 0) * s) + p) * 0.5f + (h * 0.25f)) * k;
            return new Vector2(x, h * 0.5f);
        }
    }

    public void Initialize(BubbleType bubbleType, IEnumerable<Sprite?> smileIcon)
    {
        ElementAnimator.SetInteger(Parameter.ByType, bubbleType == BubbleType.Cloud ? 1 : 0);
        foreach (Sprite? sprite in smileIcon)
        {
            AddSmile(sprite);
        }

        _layoutGroup?.Arrange();
        FitToSmiles();
    }

    public void SetLayout(Transform target, Vector2 offset, Direction direction, float scale)
    {
        _target = target;
        _offset = offset;
        SetDirection(direction);
        Transform.LocalScale *= scale;
    }

    /// <summary>Mirrors the back for a tail pointing left.</summary>
    public void SetDirection(Direction direction)
    {
        if (_back == null)
        {
            return;
        }

        Vector3 scale = _back.LocalScale;
        float x = MathF.Abs(scale.X);
        _back.LocalScale = scale with { X = direction == Direction.Left ? -x : x };
    }

    public void Continue() => OnShown?.Invoke();

    protected override void FixedUpdate()
    {
        if (_target == null || _target.SceneObject.IsDestroyed)
        {
            return;
        }

        Vector2 point = CameraUtils.GetCanvasPointByWorldPos(_target.Position) + _offset + TailOffset;
        Transform.LocalPosition = new Vector3(point, 0f);
    }

    protected override void PlayOpenSound() => Audio.Instance.PlaySound("ui_smile");

    protected override void OnOpenFinish()
    {
        base.OnOpenFinish();
        _continueRoutine = Kit.Helper.DoAfterDelay(ContinueDelay, Continue);
        _autoHideRoutine = Kit.Helper.DoAfterDelay(AutoHideDelay, Hide);
    }

    protected override void OnCloseFinish()
    {
        base.OnCloseFinish();
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        Kit.Helper?.StopRoutine(_autoHideRoutine);
        Kit.Helper?.StopRoutine(_continueRoutine);
    }

    /// <summary>The bubble's own rectangle takes the size of its row of smiles.</summary>
    private void FitToSmiles()
    {
        RectTransform? own = GetComponent<RectTransform>();
        if (own != null && _root != null)
        {
            own.SizeDelta = _root.Size;
        }
    }

    private void AddSmile(Sprite? sprite)
    {
        string template = _smile ?? throw new InvalidOperationException($"Bubble {Name} has no smile template");
        SceneObject parent = (_root ?? throw new InvalidOperationException($"Bubble {Name} has no smile root")).SceneObject;
        SceneObject made = World.Current.Templates.Instantiate(template, parent);
        Image image = made.GetComponent<Image>() ?? made.AddComponent<Image>();
        image.Sprite = sprite;
        _smiles.Add(image);
    }

    /// <summary>Animator parameter ids of the bubble besides the appearing ones.</summary>
    public static new class Parameter
    {
        /// <summary>The int "Type": 1 for a cloud bubble, 0 for a popup bubble.</summary>
        public static readonly int ByType = Animator.StringToHash("Type");
    }
}
