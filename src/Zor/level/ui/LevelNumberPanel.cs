/*
 * Writes the level name and lays out a row of stage indicators under a root that SetLevel switches
 * off. Awake rejects a missing array or a wrong indicator count, and LayOut relies on this when it
 * skips the null checks.
 */
using System.Numerics;
using Engine;

namespace Zor.Level.UI;

/// <summary>The level number in the HUD's right panel; its stage indicators stay hidden (the stage panel shows the stage).</summary>
public class LevelNumberPanel : Component
{
    public const int IndicatorsCount = 3;

    internal Text? _number;
    internal RectTransform? _stagesRoot;
    internal Image[]? _indicators;
    internal Image[]? _backs;
    internal Color _activeColor = Color.White;
    internal Color _inactiveColor = Color.Gray;

    /// <param name="maxStage">The index of the last stage.</param>
    public void SetLevel(string levelName, int stage, int maxStage)
    {
        if (_number != null)
        {
            _number.Value = levelName;
        }

        if (_stagesRoot == null)
        {
            return;
        }

        _stagesRoot.SceneObject.SetActive(false);
        // The value is an index: 0 is a single stage with nothing to lay out, 1 and 2 mean two and
        // three stages, and 3 would need a fourth indicator.
        if (maxStage > 0 && maxStage < IndicatorsCount)
        {
            LayOut(stage, maxStage);
        }
    }

    protected override void Awake()
    {
        if (_indicators == null)
        {
            throw new NullReferenceException("Stage indicators array does not exist");
        }

        if (_indicators.Length != IndicatorsCount)
        {
            throw new InvalidOperationException(string.Format("Wrong indicators array length (should be {0})", IndicatorsCount));
        }

        if (_backs == null)
        {
            throw new NullReferenceException("Stage indicators backs array does not exist");
        }
    }

    /// <summary>Centres the used indicators and colours those up to the stage.</summary>
    private void LayOut(int stage, int maxStage)
    {
        Image[] indicators = _indicators!;
        Image[] backs = _backs!;
        if (maxStage == 1 && backs.Length > 1)
        {
            Vector3 first = backs[0].Transform.LocalPosition;
            Vector3 second = backs[1].Transform.LocalPosition;
            // Two stages leave the third slot empty, so the row moves right by half a slot: backs
            // at x = -40 and 0 give a shift of 20.
            _stagesRoot!.AnchoredPosition = new Vector2(Math.Abs(second.X - first.X) / 2f, 0f);
        }
        else
        {
            _stagesRoot!.AnchoredPosition = Vector2.Zero;
        }

        for (int i = 0; i < indicators.Length; i++)
        {
            // For stage 1 and maxStage 2, indicators 0 and 1 are active, 2 is inactive, and all
            // three are enabled.
            indicators[i].Color = i <= stage ? _activeColor : _inactiveColor;
            indicators[i].Enabled = i <= maxStage;
            // Awake does not check the length of this array, so it may be shorter.
            if (i < backs.Length)
            {
                backs[i].Enabled = i <= maxStage;
            }
        }
    }
}
