using System.Numerics;
using Engine;
using Zor.Game;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// One step of the farm tutorial: it listens to the farm's events, drives the farm and the guided
/// overlay, and reports its end with <see cref="Finish"/>. Work it is asked to do while inactive is
/// queued and run on activation, one action per activation.
/// </summary>
public abstract class FarmTutorialBlock
{
    private readonly Queue<Action> _actionsQueue = new();
    protected readonly ITutorialUi Ui;
    protected readonly IFarmControllerForTutorial Farm;
    private readonly Action<TutorialBlockId> _onStart;
    private readonly Action<TutorialBlockId> _onComplete;
    private bool _isActive;

    protected FarmTutorialBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
    {
        Id = id;
        Ui = ui;
        Farm = farm;
        _onStart = onStart;
        _onComplete = onComplete;
    }

    public TutorialBlockId Id { get; }

    /// <summary>The block's own progress, 0 at creation.</summary>
    public int Step { get; protected set; }

    /// <summary>Setting true runs the first queued action, if any; setting false only clears the flag.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            if (value && _actionsQueue.Count > 0)
            {
                _actionsQueue.Dequeue()();
            }
        }
    }

    /// <summary>The number of actions waiting for an activation, for tests.</summary>
    internal int QueuedActions => _actionsQueue.Count;

    public virtual void StartInitAction()
    {
    }

    public virtual void OnEventHappened(TutorialEvent evt, object? parameter)
    {
    }

    /// <summary>Hides the open overlay.</summary>
    public void Skip() => Ui.HideTutorial();

    protected void TryToDo(Action action)
    {
        if (_isActive)
        {
            action();
            return;
        }

        _actionsQueue.Enqueue(action);
    }

    protected void Start()
    {
        if (Step == 0)
        {
            _onStart(Id);
        }
    }

    protected void Finish() => _onComplete(Id);

    /// <summary>Where a farm cell is on the overlay: its local position to the world, then through the 3D camera.</summary>
    protected Vector2 CanvasPointOfCell(Point cell) => CameraUtils.GetCanvasPointByWorldPos(Farm.LocalToWorldPos(cell.AsVector3));

    /// <summary>Where a HUD element is on the overlay: UI world positions are screen points already.</summary>
    protected static Vector2 CanvasPointOfUi(Vector3 uiWorldPosition) => Canvas.ScreenToCanvasPoint(new Vector2(uiWorldPosition.X, uiWorldPosition.Y));

    /// <summary>The state panels of the zones that have a view, shown or hidden.</summary>
    protected void SetStatePanels(IEnumerable<FarmZoneType> zones, Action<ZoneStatePanel> change)
    {
        foreach (FarmZoneType zone in zones)
        {
            ZoneStatePanel? panel = ZoneView(zone)?.StatePanel;
            if (panel != null && !panel.IsDestroyed)
            {
                change(panel);
            }
        }
    }

    /// <summary>The view of a zone, none when the farm has no such zone.</summary>
    protected FarmZoneView? ZoneView(FarmZoneType zone)
    {
        try
        {
            return Farm.GetZoneView(zone);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The first closed house chest on the board, in model order.</summary>
    protected IDisplayingFarmObject? FirstHouseChest() =>
        Farm.SelectObjects(o => o.IsInChest && o.Type == FarmObjectType.Object1House).FirstOrDefault();

    /// <summary>
    /// Once a house chest stands, and once only: the lesson's first step at that chest's canvas point
    /// (the chest is looked up again when the deferred work runs).
    /// </summary>
    protected void StartAtFirstHouseChest(Action<Vector2> showAt)
    {
        if (FirstHouseChest() == null)
        {
            return;
        }

        TryToDo(() =>
        {
            IDisplayingFarmObject? chest = FirstHouseChest();
            if (Step > 0 || chest == null)
            {
                return;
            }

            showAt(CanvasPointOfCell(chest.Position));
            Start();
            Step++;
        });
    }
}
