using System.Globalization;
using Engine;
using Zor.Extensions;

namespace Zor;

/// <summary>
/// The debug text panel of combo and star figures, across the bottom centre of the screen while its
/// stored flag is on: the current stage's share (the latest figures minus those at the end of the
/// previous stage), or the whole level once it has finished.
/// </summary>
public class ComboIMGUIPanel : Component
{
    public const string PrefsKey = "compo.panel.active";

    public const bool DefaultActive = false;

    public const string ObjectName = "[COMBO_IMGUI]";

    private bool _initialized;
    private FloatRect _rect;
    private DataSet _totalLastLevel = new();
    private DataSet _currentTotal = new();
    private GuiStyle? _labelStyle;
    private Action? _firstUpdateAction;

    public string LevelName { get; set; } = "none";

    /// <summary>The stored flag; a missing or unreadable text is off.</summary>
    public bool Active
    {
        get => DebugPanelFlag.Read(PrefsKey, DefaultActive);
        set => DebugPanelFlag.Write(PrefsKey, value);
    }

    /// <summary>The box once the first pass has laid it out.</summary>
    public FloatRect Rect => _rect;

    public GuiStyle? LabelStyle => _labelStyle;

    /// <summary>The panel in the world, or a new object holding one.</summary>
    public static ComboIMGUIPanel FindOrCreate() =>
        World.Current.FindFirst<ComboIMGUIPanel>(includeInactive: true) ?? new SceneObject(ObjectName).AddComponent<ComboIMGUIPanel>();

    /// <summary>The figures as shown: the latest minus the previous stage's.</summary>
    public DataSet Shown => _currentTotal.Minus(_totalLastLevel);

    /// <summary>A stage starts: the first one starts the figures again at once; a later one hands over with its first figures.</summary>
    public void OnLevelStarted(string name, bool isFirstLevel)
    {
        if (isFirstLevel)
        {
            _firstUpdateAction = null;
            LevelName = name;
            _totalLastLevel = new DataSet();
            _currentTotal = new DataSet();
            return;
        }

        _firstUpdateAction = () =>
        {
            LevelName = name;
            _totalLastLevel = _currentTotal;
            _currentTotal = new DataSet();
        };
    }

    /// <summary>The level's running totals.</summary>
    public void UpdateData(int combos, int goals, int total, int extraMoves, int turnsSpent, int timeSpent)
    {
        Action? handOver = _firstUpdateAction;
        _firstUpdateAction = null;
        handOver?.Invoke();
        _currentTotal = new DataSet
        {
            ValueForCombo = combos,
            ValueForGoals = goals,
            ValueTotal = total,
            ValueForExtraMoves = extraMoves,
            MovesSpent = turnsSpent,
            TimeSpent = timeSpent,
        };
    }

    /// <summary>The level ended: from now the panel shows the whole level.</summary>
    public void OnLevelFinished(string name)
    {
        _totalLastLevel = new DataSet();
        LevelName = string.Format(CultureInfo.InvariantCulture, "Full {0}", name);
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

        DataSet shown = Shown;
        Gui.Box(_rect, string.Empty);
        FloatRect[] rows = _rect.SplitVertically(5, 2f);
        Gui.Label(rows[0], Format("Level name = {0}", LevelName), _labelStyle);
        Gui.Label(rows[1], Format("Goals = {0}", shown.ValueForGoals), _labelStyle);
        Gui.Label(rows[2], Format("Combo = {0}", shown.ValueForCombo), _labelStyle);
        FloatRect[] moves = rows[3].SplitHorizontally(2, 0f);
        Gui.Label(moves[0], Format("Extra moves = {0}", shown.ValueForExtraMoves), _labelStyle);
        Gui.Label(moves[1], Format("Moves spent = {0}", shown.MovesSpent), _labelStyle);
        FloatRect[] totals = rows[4].SplitHorizontally(2, 0f);
        Gui.Label(totals[0], Format("Total = {0}", shown.ValueTotal), _labelStyle);
        Gui.Label(totals[1], Format("Time spent= {0}s", shown.TimeSpent), _labelStyle);
    }

    private void Layout()
    {
        System.Numerics.Vector2 screen = CameraUtils.GetScreenSize();
        float h = 0.6f * screen.X * 0.5f;
        _labelStyle = new GuiStyle(Gui.Skin.Label) { TextColor = Color.White, FontSize = (int)(h * 0.12f) };
        _rect = new FloatRect((screen.X / 2f) - h, screen.Y - h, 0.6f * screen.X, h);
        _initialized = true;
    }

    private static string Format(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>Six figures of a level or stage.</summary>
    public sealed record DataSet
    {
        public int ValueForCombo { get; init; }

        public int ValueTotal { get; init; }

        public int ValueForGoals { get; init; }

        public int ValueForExtraMoves { get; init; }

        public int MovesSpent { get; init; }

        /// <summary>Seconds.</summary>
        public int TimeSpent { get; init; }

        public DataSet Minus(DataSet other) => new()
        {
            ValueForCombo = ValueForCombo - other.ValueForCombo,
            ValueTotal = ValueTotal - other.ValueTotal,
            ValueForGoals = ValueForGoals - other.ValueForGoals,
            ValueForExtraMoves = ValueForExtraMoves - other.ValueForExtraMoves,
            MovesSpent = MovesSpent - other.MovesSpent,
            TimeSpent = TimeSpent - other.TimeSpent,
        };
    }
}
