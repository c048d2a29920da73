using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// An arrow on a tile that turns the sliding hero into its direction (the hero does the turning). A plain
/// arrow breaks when the hero runs over it a second time in one move, which also ends a loop between arrows.
/// </summary>
public class ArrowModel : ObjectModel, IDisplayingArrow
{
    private readonly Point _position;
    private int _heroCollisionNumber;

    public ArrowModel(FieldObject data, Point position, ICells cells, CreatingType type)
        : base(data, position, cells, type)
    {
        Direction = ReadDirection(data.ParamsList.GetValue(FieldObjectPairExtension.DirectionKey));
        _position = position;
    }

    public event Action<IDisplayingObject>? OnArrowEnter;

    public Point Direction { get; protected set; }

    /// <summary>A missing direction points Up; a text that is not exactly a direction word gives no direction.</summary>
    public static Point ReadDirection(string? text)
    {
        if (text == null)
        {
            return Point.Up;
        }

        Point parsed = Point.ParseDirection(text);
        return Point.ToDirectionString(parsed) == text ? parsed : Point.Zero;
    }

    public override void LevelStateChanged(LevelModel.State state)
    {
        base.LevelStateChanged(state);
        if (state == LevelModel.State.WaitForInput)
        {
            _heroCollisionNumber = 0;
        }
    }

    public override void OnLeave(IObjectModel leavingObject)
    {
        if (!IsAlive)
        {
            return;
        }

        base.OnLeave(leavingObject);
        if (leavingObject.IsHero())
        {
            OnHeroLeave();
        }
    }

    public override void OnEnter(IObjectModel enteringObject)
    {
        if (!IsAlive)
        {
            return;
        }

        base.OnEnter(enteringObject);
        if (enteringObject is IDisplayingObject shown)
        {
            OnArrowEnter?.Invoke(shown);
        }

        if (enteringObject.IsHero())
        {
            _heroCollisionNumber++;
            if (_heroCollisionNumber > 1)
            {
                OnHeroEnter();
            }
        }
    }

    public override void OnCellFlipped(Point position)
    {
        if (IsAlive && position == _position)
        {
            Die(CauseOfDeath.Destroyed);
        }
    }

    /// <summary>The hero's second and later entries in one move: a plain arrow breaks.</summary>
    public virtual void OnHeroEnter() => Die(CauseOfDeath.Destroyed);

    public virtual void OnHeroLeave()
    {
    }
}
