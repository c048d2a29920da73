using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A water thrower facing one of the eight directions. It lays a line of segments to the field's edge
/// and at every field turn switches between throwing and resting; thrown water runs to the first thing
/// that blocks it and knocks aside what stands in the wet cells. Rockets, flipping bombs and the ball
/// stun it for a few turns; the shielded hero destroys it.
/// </summary>
public class WaterThrowerModel : CreatingObjectModel, IDisplayingWaterThrower
{
    public const string TurnedOnKey = "turnedon";

    /// <summary>Field turns of stun from a thrower that was throwing, and from one that was resting.</summary>
    private const int StunFromActive = 4;
    private const int StunFromInactive = 3;

    private readonly List<IDisplayingWaterStream> _streams = new();
    private Action? _onAttackAnimated;
    private bool _isAttackAnimating;
    private int _timeToStun;
    private bool _wasStunnedThisTurn;

    public WaterThrowerModel(FieldObject data, Point pos, ICells cells, CreatingType type, CreatingAction? createAction)
        : base(data, pos, cells, type, createAction, null)
    {
        Direction = data.ParamsList.GetDirection();
        IsActive = true;
        IsActive = ParamReader.StrictBool(data, TurnedOnKey, true);
        GenerateStreams();
    }

    public event Action<bool>? OnActiveChanged;

    public event Action<bool>? OnStunChanged;

    public bool IsActive { get; private set; }

    public Point Direction { get; }

    /// <summary>Its segments in line order, nearest first.</summary>
    public IReadOnlyList<IDisplayingWaterStream> Streams => _streams;

    public bool IsStunned => _timeToStun > 0;

    /// <summary>The view writes true while its attack animation plays; writing false runs the stream update it held back.</summary>
    public bool IsAttackAnimating
    {
        get => _isAttackAnimating;
        set
        {
            _isAttackAnimating = value;
            if (!value)
            {
                Action? pending = _onAttackAnimated;
                _onAttackAnimated = null;
                pending?.Invoke();
            }
        }
    }

    public bool HasWaterOnPoint(Point point) => _streams.Any(s => s.Position == point);

    public bool CanThrowOnPoint(Point point) => _timeToStun == 0 && HasWaterOnPoint(point);

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state != LevelModel.State.ProcessFieldAction || !IsAlive)
        {
            return;
        }

        _wasStunnedThisTurn = false;
        if (_timeToStun > 0)
        {
            _timeToStun--;
            if (_timeToStun == 1)
            {
                OnStunChanged?.Invoke(false);
            }

            if (_timeToStun > 0)
            {
                return;
            }
        }

        SetActive(!IsActive);

        // The view starts its attack animation on hearing of the change; the water then waits for it.
        if (_isAttackAnimating)
        {
            _onAttackAnimated = CheckActivity;
        }
        else
        {
            CheckActivity();
        }
    }

    public override bool IsInAction() => false;

    public override bool IsInteractable() => true;

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        IsAlive && enteringObject.DamageType != DamageType.HeroShielded;

    public override void Die(CauseOfDeath cause)
    {
        base.Die(cause);
        DeactivateStreams();
    }

    public override void TakeDamage(DamageType damageType, IObjectModel damager)
    {
        switch (damageType)
        {
            case DamageType.HeroShielded:
                Die(CauseOfDeath.Destroyed);
                break;
            case DamageType.Rocket or DamageType.PacifistBombFlipping or DamageType.Ball:
                Stun();
                break;
        }
    }

    /// <summary>
    /// Off at once, back on at a field turn at which it would have switched on anyway: the fourth it
    /// counts from throwing, the third from resting. A second hit in the same turn counts for nothing.
    /// </summary>
    public void Stun()
    {
        if (_wasStunnedThisTurn)
        {
            return;
        }

        _wasStunnedThisTurn = true;
        if (IsActive)
        {
            SetActive(false);
            DeactivateStreams();
            _timeToStun = StunFromActive;
        }
        else
        {
            _timeToStun = StunFromInactive;
        }

        OnStunChanged?.Invoke(true);
    }

    public void CheckActivity()
    {
        if (IsActive)
        {
            UpdateStreams(ActivateStreams());
        }
        else
        {
            DeactivateStreams();
        }
    }

    /// <summary>
    /// Lights the line up to the first living blocker. A hero knocked out of a lit cell leaves the line
    /// dark and lit anew from the thrower; a hero that stays (no cell to go to, or hit already this
    /// frame) is passed over, so the walk ends.
    /// </summary>
    public List<IDisplayingWaterStream> ActivateStreams()
    {
        var lit = new List<IDisplayingWaterStream>();
        foreach (IDisplayingWaterStream stream in _streams)
        {
            List<IObjectModel> standing = Cells.GetObjectsInCell(stream.Position);
            if (standing.Any(o => !ReferenceEquals(o, this) && o.IsAlive && o.IsBlocker(this, Direction)))
            {
                return lit;
            }

            IObjectModel? hero = standing.FirstOrDefault(o => o.IsHero());
            stream.Activate(lit.Count);
            lit.Add(stream);
            if (hero != null && hero.Position != stream.Position)
            {
                foreach (IDisplayingWaterStream wet in lit)
                {
                    wet.Deactivate(0);
                }

                return ActivateStreams();
            }
        }

        return lit;
    }

    public void UpdateStreams(List<IDisplayingWaterStream> activatedStreams)
    {
        for (int i = 0; i < activatedStreams.Count; i++)
        {
            activatedStreams[i].Part = activatedStreams.Count == 1 ? Part.Single
                : i == 0 ? Part.Start
                : i == activatedStreams.Count - 1 ? Part.End
                : Part.Middle;
        }
    }

    /// <summary>The far end goes dark first.</summary>
    public void DeactivateStreams()
    {
        for (int i = 0; i < _streams.Count; i++)
        {
            _streams[i].Deactivate(_streams.Count - 1 - i);
        }
    }

    /// <summary>
    /// One unlit segment on every tile in line to the field's edge. Laid out at the start they come with
    /// the stage; made during play they are announced as new objects, so their views are made.
    /// </summary>
    public void GenerateStreams()
    {
        if (Direction == Point.Zero || !Cells.IsExists(Position + Direction))
        {
            return;
        }

        bool instant = CreatingType == CreatingType.Simple;
        foreach (IObjectModel? tile in Cells.GetCellsInLine(Position + Direction, Direction))
        {
            if (tile == null || HasWaterOnPoint(tile.Position))
            {
                continue;
            }

            var fo = new FieldObject { Id = FieldObjectId.WaterStream, Type = FieldObjectType.Obstacle };
            if (CreateObject(fo, tile.Position, instant) is IDisplayingWaterStream stream)
            {
                stream.Direction = Direction;
                _streams.Add(stream);
            }
        }
    }

    private void SetActive(bool value)
    {
        IsActive = value;
        OnActiveChanged?.Invoke(value);
    }
}
