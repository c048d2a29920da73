using System.Globalization;
using Engine;
using Zor.Cheater;
using Zor.Extensions;

namespace Zor.MergeFarm.Cheater;

/// <summary>
/// The debug module "Farm": skip the farm tutorial, win the current level unplayed, replace the farm
/// save by a simulated state for a level, set the next level, or switch to the next farm.
/// </summary>
public class FarmCheaterModule : ICheaterModule
{
    public const int MaxGeneratorLevel = 300;

    private readonly FarmModelGenerator _farmModelGenerator;
    private GuiStyle? _textLabelStyle;
    private readonly FarmController _farm;
    private string _selectedLevelForGenerator;
    private int _selectedLevelForSet;

    public FarmCheaterModule(FarmController farm)
    {
        _farm = farm;
        _farmModelGenerator = new FarmModelGenerator();
        _selectedLevelForGenerator = farm.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        _selectedLevelForSet = farm.CurrentLevel;
        Cheats = new[]
        {
            new Cheat("Skip tutorial", farm.SkipTutorial),
            new Cheat("Skip Level (Auto Win)", farm.CheatLevelWin),
            new Cheat
            {
                Name = "Set farm state",
                OnDraw = DrawSetFarmState,
                Height = 2 * CheaterView.DefaultButtonSize,
                DrawClickOverlay = false,
            },
            new Cheat
            {
                Name = "Set farm level",
                OnDraw = DrawSetFarmLevel,
                Height = 2 * CheaterView.DefaultButtonSize,
                DrawClickOverlay = false,
            },
            new Cheat("Switch farm", farm.SwitchFarm),
        };
    }

    public bool IsActive => true;

    public string Name => "Farm";

    public int Priority => 0;

    public Cheat[] Cheats { get; }

    /// <summary>The level text for "Generate state".</summary>
    public string SelectedLevelForGenerator
    {
        get => _selectedLevelForGenerator;
        set => _selectedLevelForGenerator = value;
    }

    /// <summary>The level for "Set Level".</summary>
    public int SelectedLevelForSet => _selectedLevelForSet;

    public void GeneratorLevelDown() => StepGeneratorLevel(n => Math.Max(n - 1, 1));

    public void GeneratorLevelUp() => StepGeneratorLevel(n => Math.Min(n + 1, MaxGeneratorLevel));

    /// <summary>Replaces the farm save by the simulated farms up to the typed level and stops the game; a text that is no number does nothing.</summary>
    public void GenerateState()
    {
        if (CheatRows.ReadInt(_selectedLevelForGenerator) is { } level)
        {
            _farm.SetStateFromTemplate(_farmModelGenerator.GetAllFarmStatesOnLevel(level));
        }
    }

    private void StepGeneratorLevel(Func<int, int> step)
    {
        if (CheatRows.ReadInt(_selectedLevelForGenerator) is { } level)
        {
            _selectedLevelForGenerator = step(level).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void DrawSetFarmState(FloatRect rect)
    {
        (FloatRect minus, FloatRect field, FloatRect plus, FloatRect lower) = Layout(rect);
        if (Gui.Button(minus, "-", CheatRows.SelectedButtonStyle))
        {
            GeneratorLevelDown();
        }

        _selectedLevelForGenerator = Gui.TextField(field, _selectedLevelForGenerator, _textLabelStyle);
        if (Gui.Button(plus, "+", CheatRows.SelectedButtonStyle))
        {
            GeneratorLevelUp();
        }

        if (Gui.Button(lower, "Generate state", _textLabelStyle))
        {
            GenerateState();
        }
    }

    private void DrawSetFarmLevel(FloatRect rect)
    {
        (FloatRect minus, FloatRect field, FloatRect plus, FloatRect lower) = Layout(rect);
        if (Gui.Button(minus, "-", CheatRows.SelectedButtonStyle))
        {
            _selectedLevelForSet--;
        }

        string text = Gui.TextField(field, _selectedLevelForSet.ToString(CultureInfo.InvariantCulture), _textLabelStyle);
        _selectedLevelForSet = CheatRows.ReadInt(text) ?? 0;
        if (Gui.Button(plus, "+", CheatRows.SelectedButtonStyle))
        {
            _selectedLevelForSet++;
        }

        if (Gui.Button(lower, "Set Level", _textLabelStyle))
        {
            _farm.SetLevel(_selectedLevelForSet);
        }

        if (_selectedLevelForSet <= 0)
        {
            _selectedLevelForSet = 1;
        }
    }

    /// <summary>The row shrunk by 2, its upper half cut 1:4:1 into "-", the field and "+", its lower half the action.</summary>
    private (FloatRect Minus, FloatRect Field, FloatRect Plus, FloatRect Lower) Layout(FloatRect rect)
    {
        CheatRows.Cover(rect);
        _textLabelStyle ??= CheatRows.MakeTextLabelStyle();
        FloatRect[] halves = rect.CutBorder(2f).SplitVertically(2, 0f);
        FloatRect[] upper = halves[0].SplitHorizontally(new[] { 1, 4, 1 }, 5f);
        return (upper[0], upper[1].CutBorder(2f), upper[2], halves[1]);
    }
}
