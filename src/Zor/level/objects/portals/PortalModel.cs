using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// Portals pair by colour. The hero sliding onto a linked portal stops on it and is moved to the partner's
/// cell; a fast portal also sends it on in the direction it was moving. Other objects cannot enter.
/// </summary>
public class PortalModel : ObjectModel, IDisplayingPortal
{
    private const string ColorKey = "color";
    private const string FastKey = "is_fast";
    private const string NoColor = "none";

    private PortalModel? _linkedPortal;
    private Point _lastHeroDirection;
    private HeroModel? _sentHero;

    /// <summary>The other end of the jump under way, so arrival clears exactly the two portals of that jump.</summary>
    private PortalModel? _jumpPartner;

    /// <summary>A fast portal sends the hero on at most once per move, so fast portals cannot pass it round for ever.</summary>
    private bool _sentHeroOnThisMove;

    public PortalModel(FieldObject data, Point position, ICells cells, CreatingType type)
        : base(data, position, cells, type)
    {
        Color = ParamReader.Text(data, ColorKey, NoColor);
        IsFastPortal = ParamReader.Bool(data, FastKey, false);
        PortalModel? partner = Cells.ObjectsById(FieldObjectId.Portal)
            .OfType<PortalModel>()
            .FirstOrDefault(p => !ReferenceEquals(p, this) && p.IsAlive && p.Color == Color);
        if (partner != null)
        {
            LinkedPortal = partner;
            partner.LinkedPortal = this;
        }
    }

    public event Action<bool>? OnActiveChanged;

    public event Action? OnTeleportedFrom;

    public event Action? OnTeleportedTo;

    public string Color { get; }

    public bool IsFastPortal { get; }

    /// <summary>A jump between this portal and its partner is under way.</summary>
    public bool IsTeleporting { get; private set; }

    public PortalModel? LinkedPortal
    {
        get => _linkedPortal;
        set
        {
            _linkedPortal = value;
            OnActiveChanged?.Invoke(value != null);
        }
    }

    public bool IsActive => _linkedPortal != null;

    /// <summary>Where the hero comes out: the partner's cell, or this one without a partner.</summary>
    public Point PointByTeleport => _linkedPortal?.Position ?? Position;

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.WaitForInput)
        {
            _sentHeroOnThisMove = false;
        }
    }

    /// <summary>Only the hero interacts with a portal; the base damage entry does not run.</summary>
    public override void OnEnter(IObjectModel enteringObject)
    {
        if (!IsAlive || enteringObject is not HeroModel hero)
        {
            return;
        }

        if (IsTeleporting)
        {
            // The hero arriving from the other end, also when this end has lost its own partner meanwhile.
            EndJump();
            return;
        }

        if (!IsActive)
        {
            return;
        }

        _lastHeroDirection = hero.Direction;
        hero.SetOnStopCallback(() => SendHero(hero));
    }

    public override void OnCellFlipped(Point position)
    {
        if (IsAlive && position == Position)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) => !enteringObject.IsHero();

    public override bool IsStopper(IObjectModel other, Point direction) =>
        other.DamageType != DamageType.HeroShielded && IsAlive && IsActive;

    public override void Die(CauseOfDeath cause)
    {
        base.Die(cause);
        EndJump();
        if (_linkedPortal != null)
        {
            _linkedPortal.LinkedPortal = null;
            LinkedPortal = null;
        }
    }

    /// <summary>The fast continuation: once the jump has been shown, the hero slides on.</summary>
    public void OnHeroRelocated()
    {
        HeroModel? hero = _sentHero;
        _sentHero = null;
        if (hero == null)
        {
            return;
        }

        hero.OnRelocationComplete -= OnHeroRelocated;
        hero.TryMoveInDirection(_lastHeroDirection);
    }

    private void SendHero(HeroModel hero)
    {
        PortalModel? partner = _linkedPortal;
        if (partner == null)
        {
            return;
        }

        IsTeleporting = true;
        partner.IsTeleporting = true;
        _jumpPartner = partner;
        partner._jumpPartner = this;
        if (IsFastPortal && !_sentHeroOnThisMove)
        {
            _sentHeroOnThisMove = true;
            _sentHero = hero;
            hero.OnRelocationComplete += OnHeroRelocated;
        }

        OnTeleportedFrom?.Invoke();
        partner.OnTeleportedTo?.Invoke();
        hero.Relocate(partner.Position, RelocationType.Portal);
    }

    private void EndJump()
    {
        PortalModel? other = _jumpPartner;
        IsTeleporting = false;
        _jumpPartner = null;
        if (other != null && ReferenceEquals(other._jumpPartner, this))
        {
            other.IsTeleporting = false;
            other._jumpPartner = null;
        }
    }
}
