using System.Numerics;
using Engine;
using Zor.UI;

namespace Zor.Game.UI;

/// <summary>
/// A transient text near a point of the screen: its one state "Open" appears, holds and disappears;
/// it raises <see cref="OnShown"/> once about half way and destroys itself at the end.
/// </summary>
public class PopupText : Component
{
    internal TextInitializer? _text;
    internal Animator? _animator;

    public event Action? OnShown;

    public void Initialize(string textKey, object?[]? parameters, Vector2 canvasPosition)
    {
        SetText(textKey, parameters);
        SetPosition(canvasPosition);
    }

    /// <summary>At the canvas point of a world position, moved by a canvas offset.</summary>
    public void Initialize(string textKey, object?[]? parameters, Vector3 worldPosition, Vector2 offset)
    {
        SetText(textKey, parameters);
        SetPosition(CameraUtils.GetCanvasPointByWorldPos(worldPosition) + offset);
    }

    public void SetText(string textKey, object?[]? parameters)
    {
        if (_text == null)
        {
            return;
        }

        _text.SetKey(textKey);
        _text.SetParameters(parameters);
        _text.Fill();
    }

    public void SetPosition(Vector2 canvasPosition) => Transform.LocalPosition = new Vector3(canvasPosition, 0f);

    protected override void OnEnable()
    {
        PopupTextSmb? relay = (_animator ?? GetComponent<Animator>())?.GetBehaviour<PopupTextSmb>();
        if (relay != null)
        {
            relay.OnShown = () => OnShown?.Invoke();
            relay.OnHidden = () => SceneObject.Destroy();
        }
    }

    /// <summary>Animator state ids of the popup.</summary>
    public static class State
    {
        public static readonly int Open = Animator.StringToHash("Open");
    }
}
