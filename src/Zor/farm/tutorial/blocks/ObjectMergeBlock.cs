using System.Numerics;
using Zor.Game;
using Zor.Game.UI.Tutorial;
using Zor.Localisation;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The first merge: a drag hand from one house object of level 0 to another, the two pulling at each
/// other and highlighted, until the player merges a pair of them.
/// </summary>
public class ObjectMergeBlock : FarmTutorialBlock
{
    public const string MessageKey = "tutorial_object_merge_0";
    public static readonly Vector2 PopupPosition = new(0, -300);
    public const float ZoneHeight = 600f;

    private FarmObjectType _targetObjectType;
    private int _targetObjectLevel;
    private List<IDisplayingFarmObject> _sortedObjects = new();
    private bool _subscribed;

    public ObjectMergeBlock(TutorialBlockId id, ITutorialUi ui, IFarmControllerForTutorial farm, Action<TutorialBlockId> onStart, Action<TutorialBlockId> onComplete)
        : base(id, ui, farm, onStart, onComplete)
    {
    }

    /// <summary>The pair the lesson shows, first the one the hand starts from.</summary>
    internal IReadOnlyList<IDisplayingFarmObject> SortedObjects => _sortedObjects;

    public override void StartInitAction() => ShowMerge();

    public override void OnEventHappened(TutorialEvent evt, object? parameter)
    {
        switch (evt)
        {
            case TutorialEvent.FarmShowed:
                Farm.Ui.PlayPanelVisibility = false;
                Farm.HintsEnabled = false;
                break;
            case TutorialEvent.UiShowed or TutorialEvent.ObjectOpened:
                ShowMerge();
                break;
            case TutorialEvent.ObjectMoveStart when _sortedObjects.Count >= 2:
                Farm.StopObjectsAttraction(_sortedObjects[0], _sortedObjects[1]);
                break;
        }
    }

    private void ShowMerge()
    {
        Farm.HintsEnabled = false;
        List<IDisplayingFarmObject> objects = Farm.SelectObjects(o => o.Type == FarmObjectType.Object1House && o.Level == 0 && !o.IsInChest);
        if (objects.Count < 2)
        {
            return;
        }

        // OrderBy is stable: objects in one column keep the model's order.
        _sortedObjects = objects.OrderBy(o => o.Position.v).ToList();
        IDisplayingFarmObject first = _sortedObjects[0];
        IDisplayingFarmObject second = _sortedObjects[1];
        Highlight();
        TryToDo(() =>
        {
            DragLesson(first, second);
            Start();
        });
    }

    private void Highlight()
    {
        if (_sortedObjects.Count < 2)
        {
            return;
        }

        IDisplayingFarmObject first = _sortedObjects[0];
        IDisplayingFarmObject second = _sortedObjects[1];
        Farm.AnimateObjectsAttraction(first, second);
        Farm.ChangeObjectHighlight(second, true);
        Farm.ChangeObjectHighlight(first, true);
    }

    private void DragLesson(IDisplayingFarmObject first, IDisplayingFarmObject second)
    {
        _targetObjectType = first.Type;
        _targetObjectLevel = first.Level + 1;
        Vector2 from = CanvasPointOfCell(first.Position);
        Vector2 to = CanvasPointOfCell(second.Position);

        // The drag's hole spans the canvas's width, centred between the two objects so both lie in it.
        Ui.ShowTutorial(new TutorialBuilder()
            .SetType(TutorialType.Drag)
            .SetMessage(Strings.Get(MessageKey))
            .SetPopupPosition(PopupPosition)
            .SetTapHandPositionFunc(() => CanvasPointOfCell(first.Position))
            .SetTapHandTargetFunc(() => CanvasPointOfCell(second.Position))
            .AddInteractionZone((from + to) / 2, new Vector2(CameraUtils.GetCanvasSize().X, ZoneHeight), null, null)
            .SetCloseOnClicked(false)
            .SetRestartHandByDrag(true)
            .SetOnRestart(Highlight)
            .SetHidePopupOnDrag(true)
            .SetOnClose(() => { }));

        // One handler however often the lesson is shown, so one merge finishes the block once.
        if (!_subscribed)
        {
            _subscribed = true;
            Farm.OnFarmObjectMerged += OnObjectMerged;
        }
    }

    private void OnObjectMerged(IDisplayingFarmObject merged)
    {
        if (merged.Type != _targetObjectType || merged.Level != _targetObjectLevel)
        {
            return;
        }

        Ui.HideTutorial();
        Finish();
        Farm.OnFarmObjectMerged -= OnObjectMerged;
        _subscribed = false;
        Farm.HintsEnabled = true;
    }
}
