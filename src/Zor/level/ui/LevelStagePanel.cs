using System.Numerics;
using Engine;

/// <summary>The current stage of a multi-stage level, in the HUD's top panel.</summary>
public class LevelStagePanel : Component
{
    /// <summary>How far right the panel moves to clear a goals panel of three or more goals.</summary>
    public const float ShiftRight = 85f;

    public static readonly int ParameterIsThreeStage = Animator.StringToHash("IsThreeStage");
    public static readonly int ParameterStage = Animator.StringToHash("Stage");

    internal Animator? _animator;
    internal CanvasGroup? _canvasGroup;

    /// <param name="stage">From 0.</param>
    public void Show(int stage, int stagesInLevel, bool shilftRight)
    {
        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = stagesInLevel == 1 ? 0f : 1f;
        }

        _animator?.SetBool(ParameterIsThreeStage, stagesInLevel == 3);
        _animator?.SetInteger(ParameterStage, stage);
        RectTransform? rect = GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.AnchoredPosition = new Vector2(shilftRight ? ShiftRight : 0f, rect.AnchoredPosition.Y);
        }
    }
}
