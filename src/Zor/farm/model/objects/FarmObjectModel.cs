/*
 * Holds the state of one farm object and reports changes through two optional listeners, one for
 * the model and one for the view. Each change stores the new state first, then calls the model's
 * listener, then the view's, so both see the object already changed. A null listener is skipped,
 * except in FeedTo, which needs the view.
 */
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// One mergeable object on a farm cell, possibly still closed in a chest. It tells the farm model
/// and its view of every change; it knows neither.
/// </summary>
public class FarmObjectModel : IFarmObject, IDisplayingFarmObject
{
    private readonly int _maxLevel;
    private Point _position;
    private int _level;
    private IFarmObjectEventListener? _eventListener;
    private IDisplayingEventListener? _displayingEventListener;
    private bool _isInChest;

    /// <param name="maxLevel">The highest level at which it still merges: the highest wished level of its type.</param>
    public FarmObjectModel(FarmObjectType type, Point position, int level, bool isInChest, int maxLevel)
    {
        _maxLevel = maxLevel;
        _isInChest = isInChest;
        Type = type;
        _position = position;
        _level = level;
        IsMergeable = true;
        IsAlive = true;
        IsDragable = true;
    }

    public virtual FarmObjectType Type { get; }

    public virtual bool IsAlive { get; private set; }

    public virtual bool IsDragable { get; }

    public bool IsMergeable { get; }

    public virtual Point Position
    {
        get => _position;
        set
        {
            _position = value;
            _eventListener?.OnObjectPositionChanged();
            _displayingEventListener?.OnObjectPositionChanged();
        }
    }

    public virtual int Level
    {
        get => _level;
        set
        {
            // There is no equality check, so setting the same level again still notifies both
            // listeners.
            _level = value;
            _eventListener?.OnObjectLevelChanged(this);
            _displayingEventListener?.OnObjectLevelChanged();
        }
    }

    /// <summary>
    /// The top level is included: with a highest level of 3, an object at 3 is ready and one at 4
    /// is not.
    /// </summary>
    public virtual bool ReadyToMerge => IsMergeable && _level >= 0 && _level <= _maxLevel;

    public virtual bool IsInChest => _isInChest;

    /// <summary>
    /// The reference check comes first because an object would otherwise match its own type and
    /// level.
    /// </summary>
    public virtual bool IsMergeableFor(IFarmObject obj) =>
        !ReferenceEquals(obj, this) && obj.Type == Type && obj.Level == Level && obj.ReadyToMerge && !IsInChest && !obj.IsInChest;

    public virtual void Die(DieReason reason)
    {
        if (!IsAlive)
        {
            return;
        }

        // Cleared before the listeners run, so a listener that calls Die again returns at the
        // guard above.
        IsAlive = false;
        _eventListener?.OnObjectDestroyed();
        _displayingEventListener?.OnObjectDestroyed(reason);
        // The view is dropped only after it has heard the reason; later changes no longer reach
        // it.
        _displayingEventListener = null;
    }

    public virtual void FeedTo(FarmZoneType zone, Action completion)
    {
        // Only the view is handed the completion, so without one it would never run; throwing
        // shows that at once.
        if (_displayingEventListener == null)
        {
            throw new InvalidOperationException($"{Type} {Level} on {Position} is fed to {zone} without a view to fly it");
        }

        _displayingEventListener.OnObjectRelocatedToZone(zone, completion);
    }

    /// <summary>
    /// The copy keeps the current level and chest state, not those the object was created with.
    /// </summary>
    public virtual IFarmObject Clone(Point pos) => new FarmObjectModel(Type, pos, Level, IsInChest, _maxLevel);

    public virtual void SetEventListener(IFarmObjectEventListener? listener) => _eventListener = listener;

    public virtual void SetDisplayingEventListener(IDisplayingEventListener? listener) => _displayingEventListener = listener;

    public virtual void UpdatePosition() => _displayingEventListener?.OnObjectPositionChanged();

    /// <summary>A tap: a chest opens (the only change of the chest flag), an open object asks for a tap merge.</summary>
    public virtual void OnClick()
    {
        if (!_isInChest)
        {
            _eventListener?.OnObjectClicked(this);
            return;
        }

        // The first tap only opens the chest and returns no click; the next one takes the branch
        // above and raises OnObjectClicked.
        _isInChest = false;
        _eventListener?.OnChestOpened(this);
        _displayingEventListener?.OnChestOpened();
    }

    public override string ToString() => $"{Type} {Level} on {Position}{(IsInChest ? " in a chest" : string.Empty)}";
}
