using System.Numerics;
using Engine;
using Hobrel;
using Zor.Extensions;

namespace Zor.Game.UI;

/// <summary>One flying icon: flies by its "In" curve to a burst point, then by its "Out" curve to the counter.</summary>
public class FlyingReward : Component
{
    public const string InKey = "In";
    public const string OutKey = "Out";

    internal List<NormalizedCurve> _curves = new();
    internal float _delayToDestroy;
    private RectTransform? _rectTransform;
    private RoutineHandle? _hideRoutine;

    /// <summary>How long the icon stays after arriving.</summary>
    public float DelayToDestroy => _delayToDestroy;

    public NormalizedCurve? InCurve => _curves.FirstOrDefault(c => c.Key == InKey);

    public NormalizedCurve? OutCurve => _curves.FirstOrDefault(c => c.Key == OutKey);

    private RectTransform Rect => _rectTransform ??= GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    public void FlyIn(Vector2 target, Action? onComplete) => Fly(InCurve, InKey, target, onComplete);

    public void FlyOut(Vector2 target, Action? onComplete) => Fly(OutCurve, OutKey, target, onComplete);

    /// <summary>Destroys the icon after its delay.</summary>
    public void Hide() => _hideRoutine = Kit.Helper.DoAfterDelay(_delayToDestroy, () => SceneObject.Destroy());

    protected override void Awake() => _rectTransform = GetComponent<RectTransform>();

    protected override void OnDestroy() => Kit.Helper?.StopRoutine(_hideRoutine);

    private void Fly(NormalizedCurve? curve, string key, Vector2 target, Action? onComplete)
    {
        if (curve == null)
        {
            throw new InvalidOperationException($"Flying icon {Name} has no \"{key}\" curve");
        }

        // The icon's parent space is the canvas space, so its local position is its canvas point.
        Rect.AnimateLocalByCurve(curve, target, onComplete);
    }
}
