/*
 * Builds a fixed set of menu entries in its constructor, each a closure or method that runs on
 * click. The speed entries share one index into TimeScales and copy the chosen value to the
 * engine's global time scale. The panel entries look their target up in the current world at each
 * click and do nothing when none is found. The save entries end by quitting the application.
 */
using Engine;
using Hobrel;

namespace Zor.Cheater;

/// <summary>
/// The debug module "Start", first in the registry: the menu's own look, the console, clearing the
/// save, the game's speed and the debug text panels.
/// </summary>
public class StartCheaterModule : ICheaterModule
{
    /// <summary>
    /// Ascending order is required, since slowing down and speeding up just move the index by one.
    /// </summary>
    public static readonly float[] TimeScales = { 0.1f, 0.5f, 1f, 2f, 3f };

    /// <summary>
    /// Must stay the index of 1f in TimeScales, because ResetTimeScale sets the scale to 1f
    /// directly.
    /// </summary>
    public const int DefaultTimeScaleGrade = 2;

    /// <summary>
    /// Tracks this module's own clicks; it is not read back from Time.TimeScale.
    /// </summary>
    private int _timeScaleGrade = DefaultTimeScaleGrade;

    /// <summary>The console entry runs <paramref name="beforeConsole"/> first (the menu closes itself).</summary>
    public StartCheaterModule(Action beforeConsole)
    {
        Cheats = new[]
        {
            new Cheat("Switch visibility", () => CheaterView.Instance?.SwitchVisibility()),
            new Cheat("Show console", () =>
            {
                beforeConsole();
                DevConsole.Show();
            }),
            new Cheat("Clear save", () =>
            {
                Kit.Save.ClearSave();
                QuitApplication();
            }),
            new Cheat("Slow down", TimeScaleDown),
            new Cheat("Speed up", TimeScaleUp),
            new Cheat("Reset speed", ResetTimeScale),
            new Cheat("Switch combo panel", () =>
            {
                if (World.Current.FindFirst<ComboIMGUIPanel>() is { } panel)
                {
                    panel.Active = !panel.Active;
                }
            }),
            new Cheat("Switch random panel", () =>
            {
                if (World.Current.FindFirst<RandomIMGUIPanel>() is { } panel)
                {
                    panel.Active = !panel.Active;
                }
            }),
        };
    }

    public bool IsActive => true;

    public string Name => "Start";

    public int Priority => 1;

    public Cheat[] Cheats { get; }

    /// <summary>The ladder's step now: 0 is the slowest, 4 the fastest.</summary>
    public int TimeScaleGrade => _timeScaleGrade;

    public void QuitApplication() => App.Quit();

    public void ClearSaveToA() => ClearSaveTo(Features.Group.A);

    public void ClearSaveToB() => ClearSaveTo(Features.Group.B);

    public void TimeScaleDown()
    {
        // Stops at the slowest step: from grade 2, clicks give 0.5, then 0.1, and further clicks
        // stay at 0.1.
        if (_timeScaleGrade > 0)
        {
            _timeScaleGrade--;
        }

        Time.TimeScale = TimeScales[_timeScaleGrade];
    }

    public void TimeScaleUp()
    {
        if (_timeScaleGrade < TimeScales.Length - 1)
        {
            _timeScaleGrade++;
        }

        Time.TimeScale = TimeScales[_timeScaleGrade];
    }

    private void ResetTimeScale()
    {
        _timeScaleGrade = DefaultTimeScaleGrade;
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Order matters: the group is forced after clearing so the clear cannot undo it, and the
    /// caches are written before quitting.
    /// </summary>
    private void ClearSaveTo(Features.Group group)
    {
        Kit.Save.ClearSave();
        Features.ForceSetGroup(group);
        Kit.Save.WriteCaches();
        QuitApplication();
    }
}
