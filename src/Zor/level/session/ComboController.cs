using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// Scores a level: objects taken in a combo, finished combos of two or more and the moves left after
/// the last stage are worth points; the total is turned into stars for the HUD's star bar.
/// Points and stars build up over the stages of one level and start anew at <see cref="Init"/>.
/// </summary>
public class ComboController
{
    public const int PointsForComboObject = 10;

    private int _starPointsForExtraMoves = 10;
    private int _comboPoints;
    private int _comboPointsForCombos;
    private int _comboPointsForGoals;
    private int _comboPointsForExtraMoves;
    private int _turnsSpent;
    private int _timeSpent;
    private float _currentStarProgress;
    private int _starsNumber = -1;
    private int[] _starsPoints = { 100, 200, 300 };
    private bool _silent;
    private double _oldStarsProgress;
    private ComboIMGUIPanel? _comboPanel;
    private bool _stageEnteredSinceInit;

    /// <summary>The star progress changed; never empty.</summary>
    public event Action<float> OnStarsProgressChanged = _ => { };

    public int ComboPoints
    {
        get => _comboPoints;
        set
        {
            _comboPoints = value;
            _starsNumber = Math.Max(_starsNumber, StarIndexFor(value));
            UpdateProgress();
        }
    }

    public int StarsCount => _starsNumber + 1;

    /// <summary>The integer part is the star count, the fraction the way to the next star.</summary>
    public float StarsProgress => _currentStarProgress + _starsNumber + 1;

    public int PointsForComboOnly => _comboPointsForCombos;

    /// <summary>Part of the total from combo objects.</summary>
    public int PointsForGoals => _comboPointsForGoals;

    /// <summary>Part of the total from the moves left after the last stage.</summary>
    public int PointsForExtraMoves => _comboPointsForExtraMoves;

    /// <summary>Moves spent over the finished stages.</summary>
    public int TurnsSpent => _turnsSpent;

    /// <summary>Seconds played over the finished stages.</summary>
    public int TimeSpent => _timeSpent;

    /// <summary>A new level: thresholds are the running sums of the definition's star points.</summary>
    public void Init(LevelSettings settings)
    {
        int sum = 0;
        _starsPoints = settings.starsPoints.Select(points => sum += points).ToArray();
        _starPointsForExtraMoves = settings.starPointsForExtraMoves;
        _starsNumber = -1;
        _comboPanel = Engine.World.CurrentOrNull != null ? ComboIMGUIPanel.FindOrCreate() : null;
        _stageEnteredSinceInit = false;
        _comboPointsForCombos = 0;
        _comboPointsForGoals = 0;
        _comboPointsForExtraMoves = 0;
        _turnsSpent = 0;
        _timeSpent = 0;
        ComboPoints = 0;
        _silent = false;
    }

    /// <summary>A stage entry; whether it is the last stage only matters to the debug figures.</summary>
    public void OnStageStarted(string stageName, bool isLastStage)
    {
        _silent = false;

        // The panel starts its figures again on a level's first stage and shows a later stage's own share.
        _comboPanel?.OnLevelStarted(stageName, !_stageEnteredSinceInit);
        _stageEnteredSinceInit = true;
    }

    /// <summary>
    /// A stage that ended out of moves goes on with bought moves: its points are announced again.
    /// It ended with no moves left, so no leftover-moves bonus was added.
    /// </summary>
    public void OnStageContinued() => _silent = false;

    /// <summary>One object taken while a combo runs.</summary>
    public void ComboObjectDied()
    {
        ComboPoints += PointsForComboObject;
        _comboPointsForGoals += PointsForComboObject;
        RefreshPanel();
    }

    /// <summary>A combo ended with that many objects; a combo of one adds nothing beyond its object.</summary>
    public void OnComboFinished(int comboCounter)
    {
        if (comboCounter > 1)
        {
            _comboPointsForCombos += PointsForComboObject * comboCounter;
            ComboPoints += PointsForComboObject * comboCounter;
        }
        else
        {
            ComboPoints = _comboPoints;
        }

        RefreshPanel();
    }

    /// <summary>
    /// A stage ended. From now until the next stage starts nothing is announced, so the bonus for the
    /// moves left after the last stage changes the stars silently.
    /// </summary>
    public void OnStageFinished(int extraMoves, string name, bool isLastStage)
    {
        _silent = true;
        if (!isLastStage)
        {
            RefreshPanel();
            return;
        }

        _comboPointsForExtraMoves = extraMoves * _starPointsForExtraMoves;
        ComboPoints += _comboPointsForExtraMoves;
        RefreshPanel();
        _comboPanel?.OnLevelFinished(name);
    }

    public void UpdateStageStats(int turnsSpent, int timeSpent)
    {
        _turnsSpent += turnsSpent;
        _timeSpent += timeSpent;
        RefreshPanel();
    }

    private void RefreshPanel() => _comboPanel?.UpdateData(_comboPointsForCombos, _comboPointsForGoals, _comboPoints, _comboPointsForExtraMoves, _turnsSpent, _timeSpent);

    private int StarIndexFor(int points)
    {
        int index = -1;
        for (int i = 0; i < _starsPoints.Length; i++)
        {
            if (points >= _starsPoints[i])
            {
                index = i;
            }
        }

        return index;
    }

    private void UpdateProgress()
    {
        if (_starsNumber < _starsPoints.Length - 1)
        {
            int previous = _starsNumber < 0 ? 0 : _starsPoints[_starsNumber];
            int next = _starsPoints[_starsNumber + 1];
            _currentStarProgress = (float)(_comboPoints - previous) / (next - previous);
        }
        else
        {
            _currentStarProgress = 0;
        }

        Announce();
    }

    private void Announce()
    {
        if (_silent)
        {
            return;
        }

        float progress = StarsProgress;
        if (Math.Abs(_oldStarsProgress - progress) > 0.001)
        {
            OnStarsProgressChanged(progress);
        }

        _oldStarsProgress = progress;
    }
}
