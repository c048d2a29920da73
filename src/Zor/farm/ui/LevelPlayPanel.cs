using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI;

namespace Zor.MergeFarm;

/// <summary>The farm HUD's play button with the current level; its "IsActive" look is the idle hint's pulse.</summary>
public class LevelPlayPanel : Component, IUiWithFx
{
    public static readonly int IsActiveParameter = Animator.StringToHash("IsActive");

    internal Animator? _animator;
    internal Button? _playButton;
    internal Text? _levelText;
    internal SpriteRenderer? _effect;

    private Action? _onClick;
    private Func<string?>? _getCurrentLevel;

    public bool IsVisible
    {
        set => SceneObject.SetActive(value);
    }

    public bool IsActive
    {
        set => _animator?.SetBool(IsActiveParameter, value);
    }

    /// <summary>World position of the level text.</summary>
    public Vector3 Position => (_levelText != null ? _levelText.Transform : Transform).Position;

    public bool FxActivity
    {
        set
        {
            if (_effect != null)
            {
                _effect.SortingLayerName = value ? FarmUi.FxSortingLayer : FarmUi.PlainSortingLayer;
            }
        }
    }

    /// <summary>The level text shown now.</summary>
    public string LevelText => _levelText?.Value ?? string.Empty;

    public void Initialize(Action onClick, Func<string?> getCurrentLevel)
    {
        _onClick = onClick;
        _getCurrentLevel = getCurrentLevel;
    }

    public void OnClick() => _onClick?.Invoke();

    /// <summary>Takes the source's level text; a source that gives none leaves the shown text.</summary>
    public void UpdateState()
    {
        string? level = _getCurrentLevel?.Invoke();
        if (!string.IsNullOrEmpty(level) && _levelText != null)
        {
            _levelText.Value = level;
        }
    }

    protected override void Awake() => _playButton?.OnClick.AddListener(OnClick);
}
