using System.Numerics;
using Engine;
using Zor.Game;
using Zor.Game.UI.Tutorial;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.Tutorial;

/// <summary>The guided overlay as a list of the steps shown; a click on a zone runs as the overlay would run it.</summary>
internal sealed class RecordingOverlay : ITutorialUi
{
    public List<TutorialBuilder> Shown { get; } = new();

    public int Hides { get; private set; }

    public TutorialBuilder? Open { get; private set; }

    public TutorialBuilder Last => Shown.Count > 0 ? Shown[^1] : throw new InvalidOperationException("No overlay was shown");

    public void ShowTutorial(TutorialBuilder builder)
    {
        // A newer overlay replaces the open one without its callbacks.
        Shown.Add(builder);
        Open = builder;
    }

    public void HideTutorial()
    {
        Hides++;
        TutorialBuilder? open = Open;
        Open = null;
        open?.OnClose?.Invoke();
    }

    /// <summary>A tap on zone i of the open overlay: its action, then the close when the overlay closes on clicks.</summary>
    public void ClickZone(int index)
    {
        TutorialBuilder open = Open ?? throw new InvalidOperationException("No overlay is open");
        open.InteractionZones[index].OnClick?.Invoke();
        if (open.CloseOnClick && Open == open)
        {
            HideTutorial();
        }
    }
}

/// <summary>The farm HUD as the tutorial sees it, recording what is asked of it.</summary>
internal sealed class RecordingTutorialFarmUi : ITutorialFarmUi
{
    private readonly List<string> _calls;

    public RecordingTutorialFarmUi(List<string> calls)
    {
        _calls = calls;
        RotateButtons = new[] { TurnPanel("TurnLeft", 100), TurnPanel("TurnRight", 980) };
    }

    public bool PlayPanelVisibility
    {
        set => _calls.Add($"PlayPanelVisibility({value})");
    }

    public Vector3 PlayPanelPosition { get; set; } = new(900, 200, 0);

    public Transform[] RotateButtons { get; }

    /// <summary>A turn panel as the HUD builds it: the clickable button is a child of the panel.</summary>
    private static Transform TurnPanel(string name, float x)
    {
        var panel = new SceneObject(name);
        panel.Transform.Position = new Vector3(x, 1000, 0);
        new SceneObject("Button", panel).AddComponent<Button>();
        return panel.Transform;
    }

    public void Hide() => _calls.Add("Ui.Hide");

    public void Show() => _calls.Add("Ui.Show");

    public void ShowMergePanel() => _calls.Add("Ui.ShowMergePanel");
}

/// <summary>
/// The farm controller as the tutorial blocks drive it: the test sets up its objects, farm and
/// level, raises its merge and camera events, and reads the calls back in one order. Camera work
/// and the intro keep their completions for the test to run.
/// </summary>
internal sealed class RecordingTutorialFarm : IFarmControllerForTutorial
{
    private readonly Dictionary<FarmZoneType, FarmZoneView> _zones = new();

    public RecordingTutorialFarm()
    {
        Ui = new RecordingTutorialFarmUi(Calls);
    }

    public event Action<IDisplayingFarmObject>? OnFarmObjectMerged;

    public event Action<IDisplayingFarmZone>? OnFarmZoneFilled;

    public event Action? OnCameraRotationFinished;

    public List<string> Calls { get; } = new();

    public List<IDisplayingFarmObject> Objects { get; } = new();

    public RecordingTutorialFarmUi FarmUi => (RecordingTutorialFarmUi)Ui;

    public ITutorialFarmUi Ui { get; }

    public FarmHero Hero => throw new NotSupportedException("The tutorial does not use the hero");

    public int CurrentLevel { get; set; } = 1;

    public int CurrentFarm { get; set; }

    public bool HintsEnabled { get; set; } = true;

    public bool Facing { get; set; }

    public Action? IntroDone { get; private set; }

    public Dictionary<string, Action?> Stories { get; } = new();

    public int MergeHandlers => OnFarmObjectMerged?.GetInvocationList().Length ?? 0;

    public int RotationHandlers => OnCameraRotationFinished?.GetInvocationList().Length ?? 0;

    public void Merge(IDisplayingFarmObject result) => OnFarmObjectMerged?.Invoke(result);

    public void FinishRotation() => OnCameraRotationFinished?.Invoke();

    public void Fill(IDisplayingFarmZone zone) => OnFarmZoneFilled?.Invoke(zone);

    public List<IDisplayingFarmObject> SelectObjects(Predicate<IDisplayingFarmObject> isRight) => Objects.Where(o => isRight(o)).ToList();

    public List<IDisplayingFarmZone> SelectZones(Predicate<IDisplayingFarmZone> isRight) => new();

    /// <summary>A bare zone view per zone type, made at the first ask.</summary>
    public FarmZoneView GetZoneView(FarmZoneType type)
    {
        if (!_zones.TryGetValue(type, out FarmZoneView? view))
        {
            view = new SceneObject("zone " + type).AddComponent<FarmZoneView>();
            _zones[type] = view;
        }

        return view;
    }

    public void PlayLevel() => Calls.Add("PlayLevel");

    public Vector3 LocalToWorldPos(Vector3 localPos) => localPos;

    public void AnimateIntro(Action? onComplete)
    {
        Calls.Add("AnimateIntro");
        IntroDone = onComplete;
    }

    public void RotateTo(FarmZoneType zone, bool withReturn) => Calls.Add($"RotateTo({zone}, {withReturn})");

    public bool IsFacing(FarmZoneType zone) => Facing;

    public void ZoomToZone(FarmZoneType type, Action? onComplete)
    {
        Calls.Add($"ZoomToZone({type})");
        onComplete?.Invoke();
    }

    public void UnZoomFromZone(Action? onComplete)
    {
        Calls.Add("UnZoomFromZone");
        onComplete?.Invoke();
    }

    public void ChangeObjectHighlight(IDisplayingFarmObject obj, bool value) => Calls.Add($"Highlight({obj.Position.v}, {value})");

    public void AnimateObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2) => Calls.Add($"Attract({obj1.Position.v}, {obj2.Position.v})");

    public void StopObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2) => Calls.Add($"StopAttract({obj1.Position.v}, {obj2.Position.v})");

    public void ShowStory(string key, Action? onFinish)
    {
        Calls.Add($"ShowStory({key})");
        Stories[key] = onFinish;
    }

    public void AttachCharacterToZone(string character, FarmZoneType zone) => Calls.Add($"Attach({character}, {zone})");
}
