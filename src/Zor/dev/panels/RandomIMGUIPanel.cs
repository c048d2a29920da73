/*
 * Draws a two-box text readout at the top of the screen from figures that callers push into it.
 * The two Update methods copy their arguments into holder objects made on first use, and OnGUI
 * prints what the holders contain. Pushing does not depend on the stored flag, so figures that
 * arrive while the panel is off are there once it is turned on. Layout must run before the first
 * drawing, because it sets the rectangle and both label styles.
 */
using System.Globalization;
using Engine;
using Zor.Extensions;

namespace Zor;

/// <summary>
/// The debug text panel of the adaptive randomness and the goal planning, at the top centre of the
/// screen while its stored flag is on.
/// </summary>
public class RandomIMGUIPanel : Component
{
    public const string PrefsKey = "random.panel.active";

    public const bool DefaultActive = false;

    public const string ObjectName = "[RANDOM_IMGUI";

    /// <summary>
    /// Set by Layout and not cleared afterwards, so the rectangle and font size keep the screen
    /// size of the first drawn pass.
    /// </summary>
    private bool _initialized;
    private FloatRect _rect;
    private GuiStyle? _randomLabelStyle;
    private GuiStyle? _goalsLabelStyle;
    private RandomData? _randomState;
    private GoalsData? _goalsState;

    /// <summary>The stored flag; a missing or unreadable text is off.</summary>
    public bool Active
    {
        // Goes to the preferences at every read, so a flag written elsewhere under this key takes
        // effect at the next OnGUI pass.
        get => DebugPanelFlag.Read(PrefsKey, DefaultActive);
        set => DebugPanelFlag.Write(PrefsKey, value);
    }

    public FloatRect Rect => _rect;

    public RandomData? RandomState => _randomState;

    public GoalsData? GoalsState => _goalsState;

    /// <summary>The panel in the world, or a new object holding one.</summary>
    public static RandomIMGUIPanel FindOrCreate() =>
        World.Current.FindFirst<RandomIMGUIPanel>(includeInactive: true) ?? new SceneObject(ObjectName).AddComponent<RandomIMGUIPanel>();

    public void UpdateRandomData(bool isAlternative, int restartIndex, float supportCount, int supportLimit)
    {
        _randomState ??= new RandomData();
        _randomState.IsAlternativeRandomEnable = isAlternative;
        _randomState.RestartIndex = restartIndex;
        _randomState.SupportCount = supportCount;
        _randomState.SupportLimit = supportLimit;
    }

    /// <summary>
    /// Five of the six arguments are ints, so the compiler will not notice two that are swapped: in
    /// both the planned and the possible pair, the current turn comes before the next.
    /// </summary>
    public void UpdateGoalsData(int plannedValueByCurrent, int plannedValueByNext, int currentValue, bool hasLateness, int possibleByCurrentTurn, int possibleByNextTurn)
    {
        _goalsState ??= new GoalsData();
        _goalsState.PlannedCollectedGoalsCountByCurrentTurn = plannedValueByCurrent;
        _goalsState.PlannedCollectedGoalsCountByNextTurn = plannedValueByNext;
        _goalsState.CurrentCollectedGoalsCount = currentValue;
        _goalsState.HasLateness = hasLateness;
        _goalsState.PossibleGoalObjectsCountByCurrentTurn = possibleByCurrentTurn;
        _goalsState.PossibleGoalObjectsCountByNextTurn = possibleByNextTurn;
    }

    protected override void OnGUI()
    {
        if (!Active)
        {
            return;
        }

        if (!_initialized)
        {
            Layout();
        }

        // Before the first update a throwaway holder prints as "Alt. Off, Restart 0"; it is not
        // stored, so RandomState stays null.
        RandomData random = _randomState ?? new RandomData();
        GoalsData goals = _goalsState ?? new GoalsData();
        // The weights 1 and 3 match the 2 and 6 rows below: a quarter cut in 2 and three quarters
        // cut in 6 both give rows an eighth of the height. Another row in either box needs new
        // weights.
        FloatRect[] parts = _rect.SplitVertically(new[] { 1, 3 }, 0f);
        Gui.Box(parts[0], string.Empty);
        FloatRect[] randomRows = parts[0].SplitVertically(2, 0f);
        Gui.Label(randomRows[0], Format(" Alt. {0}, Restart {1} ", random.IsAlternativeRandomEnable ? "On" : "Off", random.RestartIndex), _randomLabelStyle);
        Gui.Label(randomRows[1], Format(" Support = {0}/{1}", random.SupportCount, random.SupportLimit), _randomLabelStyle);
        Gui.Box(parts[1], string.Empty);
        FloatRect[] goalRows = parts[1].SplitVertically(6, 0f);
        Gui.Label(goalRows[0], Format(" Lateness = {0}", goals.HasLateness ? "True" : "False"), _goalsLabelStyle);
        Gui.Label(goalRows[1], Format(" Plan. Now = {0}", goals.PlannedCollectedGoalsCountByCurrentTurn), _goalsLabelStyle);
        Gui.Label(goalRows[2], Format(" Plan. By Next = {0}", goals.PlannedCollectedGoalsCountByNextTurn), _goalsLabelStyle);
        Gui.Label(goalRows[3], Format(" Current = {0}", goals.CurrentCollectedGoalsCount), _goalsLabelStyle);
        Gui.Label(goalRows[4], Format(" Pos. Now = {0}", goals.PossibleGoalObjectsCountByCurrentTurn), _goalsLabelStyle);
        Gui.Label(goalRows[5], Format(" Pos. By Next = {0}", goals.PossibleGoalObjectsCountByNextTurn), _goalsLabelStyle);
    }

    private void Layout()
    {
        System.Numerics.Vector2 screen = CameraUtils.GetScreenSize();
        // On a screen 1080 high the size is 1080 * 0.26 * 0.08 = 22.46, cut to 22, within a row
        // height of 1080 * 0.26 / 8 = 35.1.
        var style = new GuiStyle(Gui.Skin.Label) { TextColor = Color.White, FontSize = (int)(screen.Y * 0.26f * 0.08f) };
        _randomLabelStyle = style;
        _goalsLabelStyle = new GuiStyle(style);
        // Centred, then shifted right by 10: at 1920 x 1080 the left edge is 960 - 307.2 + 10 =
        // 662.8, the width 614.4 and the height 280.8.
        _rect = new FloatRect((screen.X / 2f) - (0.32f * screen.X / 2f) + 10f, 0f, 0.32f * screen.X, 0.26f * screen.Y);
        _initialized = true;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in SupportCount whatever the system's
    /// language.
    /// </summary>
    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>The adaptive randomness of the current stage.</summary>
    public sealed class RandomData
    {
        public bool IsAlternativeRandomEnable { get; set; }

        public int RestartIndex { get; set; }

        public float SupportCount { get; set; }

        public int SupportLimit { get; set; }
    }

    /// <summary>The goal planning of the current stage.</summary>
    public sealed class GoalsData
    {
        public int PlannedCollectedGoalsCountByCurrentTurn { get; set; }

        public int PlannedCollectedGoalsCountByNextTurn { get; set; }

        public int CurrentCollectedGoalsCount { get; set; }

        public bool HasLateness { get; set; }

        public int PossibleGoalObjectsCountByNextTurn { get; set; }

        public int PossibleGoalObjectsCountByCurrentTurn { get; set; }
    }
}
