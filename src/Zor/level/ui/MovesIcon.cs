using System.Numerics;
using Engine;
using Zor.Extensions;

namespace Zor.Level.UI;

/// <summary>The icon that carries moves collected on the field into the remains panel.</summary>
public class MovesIcon : Component
{
    internal NormalizedCurve? _flyCurve;
    private RectTransform? _rectTransform;

    /// <summary>Moves from where it is (under a layer over the whole canvas) to a canvas point.</summary>
    public void FlyTo(Vector2 targetPosition, Action? onComplete)
    {
        _rectTransform ??= GetComponent<RectTransform>();
        if (_flyCurve == null || _rectTransform == null)
        {
            onComplete?.Invoke();
            return;
        }

        _rectTransform.AnimateLocalByCurve(_flyCurve, targetPosition, onComplete);
    }
}
