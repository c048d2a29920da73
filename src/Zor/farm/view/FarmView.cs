using System.Numerics;
using Engine;
using Zor.Game.Model;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The farm scene until its real views come: a grass field, a box per object and a marker per zone,
/// with the level reel beside them. Every animation ends at once; the calls it was given are kept
/// in order for the farm's tests.
/// </summary>
public class FarmView : Component, IFarmView
{
    public const string ObjectName = "FarmView";

    /// <summary>Where the level reel stands, away from the farm.</summary>
    public static readonly Vector3 ReelPosition = new(0, 0, 80);

    private readonly Dictionary<IDisplayingFarmObject, FarmObjectMarker> _objects = new();
    private readonly Dictionary<FarmZoneType, FarmZoneView> _zones = new();
    private readonly List<string> _calls = new();
    private readonly List<Action> _heldFlights = new();
    private IDisplayingFarmController? _controller;
    private SceneObject? _content;
    private SceneObject? _objectsAnchor;
    private SceneObject? _ground;
    private FarmReel? _reel;
    private FarmHero? _hero;
    private bool _isVisible = true;

    public Vector3 RootPosition => ObjectsAnchor.Transform.Position;

    public bool IsVisible
    {
        get => _isVisible;
        set
        {
            _isVisible = value;
            Content.SetActive(value);
        }
    }

    public FarmReel Reel => _reel ?? throw NotInitialized();

    public FarmHero Hero => _hero ?? throw NotInitialized();

    internal IReadOnlyList<string> Calls => _calls;

    /// <summary>For tests: a list shared with the farm's other stand-ins, so their calls read in one order.</summary>
    internal List<string>? Journal { get; set; }

    /// <summary>For tests: tap-merge flights wait for <see cref="LandHeldFlights"/> instead of landing at once.</summary>
    internal bool HoldsFlights { get; set; }

    internal int ObjectViewCount => _objects.Values.Count(m => !m.IsGone);

    private SceneObject Content => _content ?? throw NotInitialized();

    private SceneObject ObjectsAnchor => _objectsAnchor ?? throw NotInitialized();

    public void Initialize(FarmGraphicSettings graphics, IDisplayingFarmController controller, IFarmUiForObjects ui)
    {
        _ = graphics;
        _ = ui;
        _controller = controller;
        _content = new SceneObject("Farm", SceneObject);
        _objectsAnchor = new SceneObject("Objects", _content);
        _hero = new SceneObject("FarmHero", _content).AddComponent<FarmHero>();
        var reelObject = new SceneObject("FarmReel", SceneObject);
        reelObject.Transform.Position = ReelPosition;
        _reel = reelObject.AddComponent<FarmReel>();
    }

    public void CreateInitialObjects(IReadOnlyList<IDisplayingFarmObject> objects, IReadOnlyList<IDisplayingFarmZone> zones)
    {
        Record(nameof(CreateInitialObjects));
        foreach (IDisplayingFarmZone zone in zones)
        {
            MakeZone(zone.Type);
        }

        foreach (IDisplayingFarmObject obj in objects)
        {
            MakeObject(obj);
        }
    }

    public void UpdateField()
    {
        Record(nameof(UpdateField));
        FarmRect field = _controller!.FieldRect;
        _ground?.Destroy();
        _ground = new SceneObject("Ground", ObjectsAnchor);
        var renderer = _ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(new Vector3(field.Size.v, 0.2f, field.Size.h));
        renderer.Material = new Material(Palette.Grass);
        _ground.Transform.LocalPosition = field.WorldCenter - new Vector3(0.5f, 0.1f, 0.5f);
        PlaceZones(field);
    }

    public void CreateObject(IDisplayingFarmObject obj)
    {
        Record(nameof(CreateObject));
        MakeObject(obj);
    }

    public void UpdateObject(IDisplayingFarmObject obj)
    {
        Record(nameof(UpdateObject));
        if (_objects.TryGetValue(obj, out FarmObjectMarker? marker))
        {
            marker.Refresh();
        }
    }

    public void SpawnZone(IDisplayingFarmZone zone)
    {
        Record(nameof(SpawnZone));
        MakeZone(zone.Type);
    }

    public FarmZoneView GetZoneView(FarmZoneType type) =>
        _zones.TryGetValue(type, out FarmZoneView? view) ? view : throw new InvalidOperationException($"The farm has no view of the zone {type}");

    public Vector3 LocalToWorldPos(Vector3 localPos) => ObjectsAnchor.Transform.TransformPoint(localPos);

    public void ShowZonePopups() => Record(nameof(ShowZonePopups));

    public void HideZonePopups() => Record(nameof(HideZonePopups));

    public void UpdateZonePopups() => Record(nameof(UpdateZonePopups));

    public void AnimateClickMerge(IDisplayingFarmObject moving, IDisplayingFarmObject target, Action onComplete)
    {
        Record(nameof(AnimateClickMerge));
        if (HoldsFlights)
        {
            _heldFlights.Add(onComplete);
            return;
        }

        onComplete();
    }

    /// <summary>Lands the tap-merge flights held so far, in order.</summary>
    internal void LandHeldFlights()
    {
        List<Action> flights = _heldFlights.ToList();
        _heldFlights.Clear();
        flights.ForEach(land => land());
    }

    public void AnimateObjectClick(IDisplayingFarmObject obj) => Record(nameof(AnimateObjectClick));

    public void ChangeObjectHighlight(IDisplayingFarmObject obj, bool value) => Record($"{nameof(ChangeObjectHighlight)}({value})");

    public void AnimateObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2) => Record(nameof(AnimateObjectsAttraction));

    public void StopObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2) => Record(nameof(StopObjectsAttraction));

    public void StopAllObjectsAttraction() => Record(nameof(StopAllObjectsAttraction));

    public void AttachCharacterToZone(string character, FarmZoneType zone) => Record($"{nameof(AttachCharacterToZone)}({character}, {zone})");

    public void ShowStoryCharacters(FarmZoneType zone, List<Message.Character> characters) =>
        Record($"{nameof(ShowStoryCharacters)}({string.Join(", ", characters)})");

    public void HideStoryCharacters() => Record(nameof(HideStoryCharacters));

    public IStoryCharacter GetStoryCharacter(Message.Character author) => new StandInCharacter(this, author);

    public void HideZoneCharacter(FarmZoneType zone) => Record($"{nameof(HideZoneCharacter)}({zone})");

    public void ShowZoneCharacter(FarmZoneType zone) => Record($"{nameof(ShowZoneCharacter)}({zone})");

    public void BuildZone(FarmZoneType zone, Action onComplete)
    {
        Record($"{nameof(BuildZone)}({zone})");
        onComplete();
    }

    private void Record(string call)
    {
        _calls.Add(call);
        Journal?.Add(call);
    }

    private void MakeObject(IDisplayingFarmObject obj)
    {
        foreach (IDisplayingFarmObject gone in _objects.Where(p => p.Value.IsGone).Select(p => p.Key).ToList())
        {
            _objects.Remove(gone);
        }

        _objects[obj] = new FarmObjectMarker(obj, ObjectsAnchor);
    }

    private void MakeZone(FarmZoneType type)
    {
        if (_zones.ContainsKey(type))
        {
            return;
        }

        var zone = new SceneObject("Zone " + type, ObjectsAnchor);
        var renderer = zone.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cylinder(0.8f, 1.2f);
        renderer.Material = new Material(Palette.Paper);
        FarmZoneView view = zone.AddComponent<FarmZoneView>();
        view.Type = type;
        _zones[type] = view;
        PlaceZones(_controller!.FieldRect);
    }

    /// <summary>The zones stand in a row behind the field.</summary>
    private void PlaceZones(FarmRect field)
    {
        int i = 0;
        foreach (FarmZoneView zone in _zones.Values)
        {
            zone.Transform.LocalPosition = new Vector3(field.Min.v + (i * 2f), 0.6f, field.Max.h + 1.5f);
            i++;
        }
    }

    private InvalidOperationException NotInitialized() => new("The farm view is not initialised");

    /// <summary>A story character that only tells the view's record when it animates.</summary>
    private sealed class StandInCharacter : IStoryCharacter
    {
        private readonly FarmView _view;
        private readonly Message.Character _author;

        public StandInCharacter(FarmView view, Message.Character author)
        {
            _view = view;
            _author = author;
        }

        public void BeginCustomAnimation(int animation) => _view.Record($"BeginCustomAnimation({_author}, {animation})");

        public void EndCustomAnimation() => _view.Record($"EndCustomAnimation({_author})");
    }
}
