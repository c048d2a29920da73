using System.Numerics;
using Zor.Extensions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>Damage, bounce, shield and the bomb throw of the hero. Damage never kills the hero.</summary>
public partial class HeroModel
{
    private const int BounceCandidates = 10;
    private const string NoEmptyCellsMessage = "Cannot relocate: there are no empty cells.";

    private bool _tookDamageThisFrame;
    private int _turnsToBeShielded;
    private Action? _activateShieldAction;
    private Action? _onBombThrow;
    private bool _animatingBombThrow;

    public event Action<bool>? ShieldActivityChanged;

    public event Action? ShieldActiveLastTurn;

    /// <summary>For the view's bomb-selection animation; nothing in the model raises it.</summary>
    public event Action AnimateBombSelection = delegate { };

    public event Action AnimateBombThrow = delegate { };

    public bool IsShielded { get; private set; }

    /// <summary>The view writes true when its throw starts and false when it ends, which runs the waiting throw.</summary>
    public bool BombThrowAnimating
    {
        get => _animatingBombThrow;
        set
        {
            bool was = _animatingBombThrow;
            _animatingBombThrow = value;
            if (value && !was)
            {
                BeginAction();
            }
            else if (!value && was)
            {
                EndAction();
                RunBombThrow();
            }
        }
    }

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (type is DamageType.Ball or DamageType.Rocket)
        {
            return;
        }

        if (IsAlive && IsMoving && !_tookDamageThisFrame)
        {
            Stop(false);
        }

        if (!IsAlive || _tookDamageThisFrame)
        {
            return;
        }

        _tookDamageThisFrame = true;
        List<Point> emptyCells = Cells.GetEmptyCells();
        switch (type)
        {
            case DamageType.WaterStream or DamageType.PacifistBombThrowing or DamageType.StaticInDangerousState or DamageType.Aoe:
                BounceAwayFrom(type, damager, emptyCells);
                break;
            case DamageType.PacifistSpikes:
                BounceOnSpikes(type, damager, emptyCells);
                break;
            case DamageType.PacifistBomb or DamageType.PacifistBombFlipping or DamageType.BoosterMegaBomb:
                break;
            default:
                OnDamaged?.Invoke(type);
                damager.OnDamage(this);
                break;
        }
    }

    /// <summary>Throws the hero onto the cell; its motion waits until the jump has been shown.</summary>
    public void BounceBy(DamageType type, Point target)
    {
        Relocate(target, RelocationType.Jump);
        OnBounced?.Invoke(type);
    }

    /// <summary>Raises the shield for the turn in which it is taken and the given number of turns after it.</summary>
    public void ActivateShield(int turns)
    {
        if (_turnsToBeShielded != 0)
        {
            _turnsToBeShielded += turns;
            return;
        }

        _turnsToBeShielded = turns + 1;
        _activateShieldAction = () =>
        {
            IsShielded = true;
            ShieldActivityChanged?.Invoke(true);
        };
    }

    public bool PredictInShield(int depth) => _turnsToBeShielded - depth > 0;

    /// <summary>The hero's part of the mega bomb: the throw runs when the view's throw animation ends.</summary>
    public void ThrowBomb(Action onThrow)
    {
        if (IsShielded)
        {
            onThrow();
            return;
        }

        _onBombThrow = onThrow;
        AnimateBombThrow();

        // No view took up the throw: it happens at once.
        if (!_animatingBombThrow)
        {
            RunBombThrow();
        }
    }

    /// <summary>Runs the waiting throw without ending an action.</summary>
    public void OnBombThrowAnimationFinish() => RunBombThrow();

    private void RunBombThrow()
    {
        Action? onThrow = _onBombThrow;
        _onBombThrow = null;
        onThrow?.Invoke();
    }

    private void RunPendingShieldActivation()
    {
        Action? activate = _activateShieldAction;
        _activateShieldAction = null;
        activate?.Invoke();
    }

    private void CountShieldDown()
    {
        if (_turnsToBeShielded <= 0)
        {
            return;
        }

        _turnsToBeShielded--;
        if (_turnsToBeShielded == 1)
        {
            ShieldActiveLastTurn?.Invoke();
        }

        if (_turnsToBeShielded <= 0)
        {
            IsShielded = false;
        }

        ShieldActivityChanged?.Invoke(IsShielded);
    }

    /// <summary>To one of the ten empty cells lying most directly away from the damager; never onto water.</summary>
    private void BounceAwayFrom(DamageType type, IObjectModel damager, List<Point> emptyCells)
    {
        Vector2 toDamager = (damager.Position - Position).AsVector2;
        List<Point> candidates = emptyCells
            .Where(cell => !Cells.GetObjectsInCellById(cell, FieldObjectId.WaterStream).Any(o => o.IsAlive))
            .OrderByDescending(cell => AngleBetween((cell - Position).AsVector2, toDamager))
            .Take(BounceCandidates)
            .ToList();
        if (candidates.Count == 0)
        {
            Cells.OnGameBroken(NoEmptyCellsMessage, this);
            return;
        }

        BounceBy(type, candidates.Random(Cells.Random.Range));
    }

    private void BounceOnSpikes(DamageType type, IObjectModel damager, List<Point> emptyCells)
    {
        List<Point> candidates = emptyCells.Take(BounceCandidates).ToList();
        if (candidates.Count == 0)
        {
            Cells.OnGameBroken(NoEmptyCellsMessage, this);
        }
        else if (IsMoving)
        {
            _stopCallback = () => BounceBy(type, candidates.Random(Cells.Random.Range));
        }
        else
        {
            BounceBy(type, candidates.Random(Cells.Random.Range));
        }

        damager.OnDamage(this);
    }

    /// <summary>Degrees from 0 to 180; a zero vector has no direction and prefers nothing.</summary>
    private static float AngleBetween(Vector2 a, Vector2 b)
    {
        if (a == Vector2.Zero || b == Vector2.Zero)
        {
            return 0;
        }

        float cos = Math.Clamp(Vector2.Dot(a, b) / (a.Length() * b.Length()), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
