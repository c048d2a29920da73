using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A fire burning in one cell for some field turns. While it burns it knocks aside whatever runs into
/// it, as a water jet does, and never blocks; the hero leaving its cell switches it over, and it dies
/// when its tile flips.
/// </summary>
public class FireSpawnerModel : CreatingObjectModel, IDisplayingFireSpawner
{
    public const string TurnsToLiveKey = "turns_to_live";
    public const string TurnedOnKey = "turnedon";

    private int _turnsToLive = 2;
    private int _turnsLeft = 2;
    private bool _activateFireOnNextProcess;
    private bool _isActive;
    private DamageType _damageType;

    public FireSpawnerModel(FieldObject data, Point pos, ICells cells, CreatingType type, CreatingAction? createAction)
        : base(data, pos, cells, type, createAction, null)
    {
        IsActive = true;
        IsActive = ParamReader.StrictBool(data, TurnedOnKey, true);
        _turnsToLive = ParamReader.StrictInt(data, TurnsToLiveKey, _turnsToLive);

        // A fire laid out at the start burns its turns; one made during play also burns through the field turn of its own move.
        CheckActivity(type == CreatingType.Simple);
    }

    public event Action<bool> OnActiveChanged = delegate { };

    public override DamageType DamageType => _damageType;

    public int TurnsLeft => _turnsLeft;

    /// <summary>Written even with the same value, and told every time.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            OnActiveChanged(value);
        }
    }

    public void CheckActivity(bool onSpawn)
    {
        if (_isActive)
        {
            _turnsLeft = _turnsToLive + (onSpawn ? 0 : 1);
            _activateFireOnNextProcess = true;
        }
        else
        {
            _damageType = DamageType.None;
        }
    }

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state != LevelModel.State.ProcessFieldAction)
        {
            return;
        }

        _turnsLeft--;
        if (_turnsLeft <= 0)
        {
            IsActive = false;
            _damageType = DamageType.None;
        }
    }

    /// <summary>A fire lit during a move hurts from the following frame.</summary>
    public override void Process(float dt)
    {
        base.Process(dt);
        if (_activateFireOnNextProcess)
        {
            _activateFireOnNextProcess = false;
            _damageType = DamageType.WaterStream;
        }
    }

    public override bool IsInAction() => false;

    public override bool IsInteractable() => _isActive && IsAlive;

    public override void OnLeave(IObjectModel leavingObject)
    {
        if (!leavingObject.IsHero())
        {
            return;
        }

        IsActive = !IsActive;
        CheckActivity(false);
    }

    public override void OnCellFlipped(Point position)
    {
        if (position == Position)
        {
            _activateFireOnNextProcess = false;
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) => false;
}
