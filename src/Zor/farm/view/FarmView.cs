/*
 * Builds a farm's scene from templates and keeps it in step with the model through two maps:
 * object views by model object and zone views by zone type. Initialize must run first; it creates
 * the hub, field, marker, hero and reel, and the guarded properties throw until it has. The
 * controller then calls CreateInitialObjects, and later the single creates, updates, highlights
 * and animations, which note themselves through Record. Model positions are local to the objects
 * anchor, while effects hang under the field anchor and are placed in world space.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Extensions;
using Zor.Game;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The 3D scene of one farm, built from the farm's graphics asset: the hub with the field, the
/// object and zone views, the drop marker, the hero, the story characters and the level reel. It
/// shows what the model's display interfaces report and hands the player's actions to the
/// controller; it never changes the model itself.
/// </summary>
public partial class FarmView : Component, IFarmView, IFarmViewHub
{
    public const string ObjectName = "FarmView";
    public const string MainTheme = "farm_main_theme";
    public const float MainThemeFade = 7f;
    /// <summary>
    /// Effect keys, not template names: PlayEffect looks the template up in the farm's graphics
    /// asset, so a key used here must have an entry there.
    /// </summary>
    public const string MergeEffect = "merge";
    public const string TeleportEffect = "cat_teleport";
    public const string ZoneMergeEffect = "zone_merge";
    public const string ZoneMergeFinishEffect = "zone_merge_finish";

    /// <summary>The field trigger that gives a drag's pointer ray a surface anywhere over the field.</summary>
    public static readonly Vector3 FieldTriggerSize = new(30f, 0f, 30f);

    /// <summary>The box dragged objects are held to, around the field anchor.</summary>
    public static readonly Vector3 VisibleSize = new(5f, 0f, 5f);

    /// <summary>
    /// SpawnObject adds an entry and the view's OnViewDestroyed takes it out. A failed lookup
    /// therefore means the object has no view at the moment, and the highlight and animation calls
    /// then do nothing.
    /// </summary>
    private readonly Dictionary<IDisplayingFarmObject, FarmObjectView> _views = new();
    private readonly Dictionary<FarmZoneType, FarmZoneView> _zones = new();
    private readonly Dictionary<string, IStoryCharacter> _characters = new();
    private readonly List<string> _calls = new();
    /// <summary>
    /// These references stay null until Initialize fills them. Those read through a property throw
    /// InvalidOperationException when used too early, which names the cause better than a null
    /// reference would; _ui and _hub have no such property here.
    /// </summary>
    private Transform? _fieldAnchor;
    private FarmGraphicSettings? _graphics;
    private IDisplayingFarmController? _controller;
    private IFarmUiForObjects? _ui;
    private FarmFieldView? _fieldView;
    private FarmObjectProjection? _projection;
    private FarmHub? _hub;
    private FarmReel? _reel;
    private FarmHero? _hero;

    public FarmReel Reel => _reel ?? throw NotInitialized();

    public FarmHero Hero => _hero ?? throw NotInitialized();

    public Bounds VisibleBounds { get; private set; }

    public bool IsInputActive => Controller.IsInputActive;

    public Vector3 RootPosition => FieldAnchor.Position;

    public bool IsVisible
    {
        // The hero's flag is the one stored state of visibility, so there is no second flag to
        // keep in step with it.
        get => Hero.IsVisible;
        set
        {
            // The hero learns of the change first because its voices depend on this flag. Hiding
            // does no more than this; showing also refreshes what may have gone stale, the cat's
            // place and the views' rotation, and restarts the music, even when the farm was
            // already visible.
            Hero.IsVisible = value;
            if (value)
            {
                UpdateCatPosition(onStart: true);
                foreach (FarmObjectView view in _views.Values)
                {
                    view.UpdateRotation(Controller.CameraDirection);
                }

                PlayMainTheme();
            }
        }
    }

    internal FarmObjectProjection Projection => _projection ?? throw NotInitialized();

    internal FarmFieldView FieldView => _fieldView ?? throw NotInitialized();

    internal IReadOnlyDictionary<IDisplayingFarmObject, FarmObjectView> ObjectViews => _views;

    internal IReadOnlyDictionary<string, IStoryCharacter> Characters => _characters;

    /// <summary>The calls the controller made, by name, for the farm's tests (noted while <see cref="FarmCallJournal.IsOn"/>).</summary>
    internal IReadOnlyList<string> Calls => _calls;

    /// <summary>For tests: a list shared with the farm HUD's, so their calls read in one order.</summary>
    internal List<string>? Journal { get; set; }

    internal int ObjectViewCount => _views.Count;

    private Transform FieldAnchor => _fieldAnchor ?? throw NotInitialized();

    /// <summary>
    /// Goes through FieldView, so it works only once the field has been instantiated; Initialize
    /// relies on that order when it creates the drop marker.
    /// </summary>
    private Transform ObjectsAnchor => FieldView.Objects;

    private IDisplayingFarmController Controller => _controller ?? throw NotInitialized();

    private FarmGraphicSettings Graphics => _graphics ?? throw NotInitialized();

    public void Initialize(FarmGraphicSettings graphics, IDisplayingFarmController controller, IFarmUiForObjects ui)
    {
        // Each step needs the one before: the hub gives the field anchor, the field is placed
        // under it, and the field in turn gives the objects anchor for the drop marker. The hero
        // and the reel need only the hub's anchors. A template without its expected component
        // stops the whole build with an exception.
        TemplateRegistry templates = World.Current.Templates;
        _hub = templates.Instantiate(graphics.Hub, SceneObject).GetComponent<FarmHub>() ?? throw MissingComponent(graphics.Hub, nameof(FarmHub));
        _fieldAnchor = _hub.FieldAnchor;
        _fieldView = templates.Instantiate(graphics.Field, _fieldAnchor.SceneObject).GetComponent<FarmFieldView>()
            ?? throw MissingComponent(graphics.Field, nameof(FarmFieldView));
        _projection = templates.Instantiate(graphics.Projection, ObjectsAnchor.SceneObject).GetComponent<FarmObjectProjection>()
            ?? throw MissingComponent(graphics.Projection, nameof(FarmObjectProjection));
        _projection.IsVisible = false;
        _hero = templates.Instantiate(graphics.Hero, _hub.HeroAnchor.SceneObject).GetComponent<FarmHero>()
            ?? throw MissingComponent(graphics.Hero, nameof(FarmHero));
        _reel = templates.Instantiate(graphics.Reel, _hub.MapAnchor.SceneObject).GetComponent<FarmReel>()
            ?? throw MissingComponent(graphics.Reel, nameof(FarmReel));
        _reel.Initialize(graphics.ReelGraphics);
        // Set only after every template has produced its component, so when a template fails,
        // Graphics and Controller still throw as not initialised.
        _graphics = graphics;
        _controller = controller;
        _ui = ui;
        BoxCollider trigger = _fieldAnchor.SceneObject.AddComponent<BoxCollider>();
        trigger.Size = FieldTriggerSize;
        trigger.Center = Vector3.Zero;
        PlayMainTheme();
        // Taken from the anchor's world position at this moment, so an anchor moved later does not
        // take the box along. The vector passed is half of VisibleSize: (5, 0, 5) gives (2.5, 0,
        // 2.5).
        VisibleBounds = new Bounds(_fieldAnchor.Position, VisibleSize / 2f);
    }

    public void CreateInitialObjects(IReadOnlyList<IDisplayingFarmObject> objects, IReadOnlyList<IDisplayingFarmZone> zones)
    {
        Record(nameof(CreateInitialObjects));
        foreach (IDisplayingFarmObject obj in objects)
        {
            // Uses SpawnObject rather than CreateObject, so filling the field neither makes the
            // hero cheer for each object nor adds a journal entry for each.
            SpawnObject(obj);
        }

        foreach (IDisplayingFarmZone zone in zones)
        {
            // A locked zone gets its view as well; only the character waits for the unlock.
            MakeZoneView(zone);
            if (zone.IsUnlocked)
            {
                SetZoneCharacterVisible(zone.Type, true);
            }
        }

        SpawnCharacters();
        UpdateCatPosition(onStart: true);
    }

    public void UpdateField()
    {
        Record(nameof(UpdateField));
        FieldView.UpdateState(Controller.FieldRank);
        // The position pass is queued on the controller held now and does not run here: when this
        // method returns, the field has its new state but the objects have yet to be re-read.
        IDisplayingFarmController controller = Controller;
        Kit.Helper.DoAfterTick(controller.UpdateObjectPositions);
    }

    public void CreateObject(IDisplayingFarmObject obj)
    {
        Record(nameof(CreateObject));
        SpawnObject(obj);
        Hero.AnimateFun();
    }

    /// <summary>
    /// Does not touch the object's own view: it plays the merge effect at the object's place and
    /// lets the cat follow. The position is local to the objects anchor, so it is converted before
    /// PlayEffect, which expects world space.
    /// </summary>
    public void UpdateObject(IDisplayingFarmObject obj)
    {
        Record(nameof(UpdateObject));
        PlayEffect(MergeEffect, LocalToWorldPos(obj.Position.AsVector3));
        UpdateCatPosition(onStart: false);
    }

    public void SpawnZone(IDisplayingFarmZone zone)
    {
        Record(nameof(SpawnZone));
        MakeZoneView(zone);
    }

    public Vector3 WorldToLocalPos(Vector3 worldPos) => ObjectsAnchor.InverseTransformPoint(worldPos);

    public Vector3 LocalToWorldPos(Vector3 localPos) => ObjectsAnchor.TransformPoint(localPos);

    /// <summary>
    /// Strict, unlike GetZoneWorldPos: the caller must know that CreateInitialObjects or SpawnZone
    /// has already made this view, otherwise it gets a KeyNotFoundException.
    /// </summary>
    public FarmZoneView GetZoneView(FarmZoneType type) =>
        _zones.TryGetValue(type, out FarmZoneView? view) ? view : throw new KeyNotFoundException($"The farm has no view of the zone {type}");

    public Vector3 GetZoneWorldPos(FarmZoneType type) =>
        _zones.TryGetValue(type, out FarmZoneView? view) ? view.CentralObjectPosition : Vector3.Zero;

    public void ChangeObjectHighlight(IDisplayingFarmObject obj, bool value)
    {
        // Noted before the lookup, so a call for an object without a view is journalled too. The
        // argument becomes part of the name: true gives "ChangeObjectHighlight(True)".
        Record($"{nameof(ChangeObjectHighlight)}({value})");
        if (_views.TryGetValue(obj, out FarmObjectView? view))
        {
            view.Highlighted = value;
        }
    }

    public void ShowZonePopups()
    {
        Record(nameof(ShowZonePopups));
        ForEachZone(zone => zone.ShowPopup());
    }

    public void HideZonePopups()
    {
        Record(nameof(HideZonePopups));
        ForEachZone(zone => zone.HidePopup());
    }

    public void UpdateZonePopups()
    {
        Record(nameof(UpdateZonePopups));
        ForEachZone(zone => zone.UpdateStatePanel());
    }

    public void AnimateObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2)
    {
        Record(nameof(AnimateObjectsAttraction));
        // The pair moves together or not at all: each view needs the other as its goal, so one
        // missing view leaves both still.
        if (_views.TryGetValue(obj1, out FarmObjectView? first) && _views.TryGetValue(obj2, out FarmObjectView? second))
        {
            first.AnimateAttraction(second);
            second.AnimateAttraction(first);
        }
    }

    public void StopObjectsAttraction(IDisplayingFarmObject firstObj, IDisplayingFarmObject secondObj)
    {
        Record(nameof(StopObjectsAttraction));
        // Also works on the pair only: both views must exist for either to be stopped here.
        // StopAllObjectsAttraction has no such condition.
        if (_views.TryGetValue(firstObj, out FarmObjectView? first) && _views.TryGetValue(secondObj, out FarmObjectView? second))
        {
            first.StopAnimatingAttraction();
            second.StopAnimatingAttraction();
        }
    }

    /// <summary>The first object's view flies onto the second's; without both views nothing happens and nothing is called.</summary>
    public void AnimateClickMerge(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2, Action onComplete)
    {
        Record(nameof(AnimateClickMerge));
        if (_views.TryGetValue(obj1, out FarmObjectView? moving) && _views.TryGetValue(obj2, out FarmObjectView? target))
        {
            moving.AnimateClickMerge(target, onComplete);
        }
    }

    /// <summary>
    /// Stops every view whether or not it was being attracted, and clears the highlights too, so no
    /// trace of a hint stays on the field.
    /// </summary>
    public void StopAllObjectsAttraction()
    {
        Record(nameof(StopAllObjectsAttraction));
        foreach (FarmObjectView view in _views.Values)
        {
            view.StopAnimatingAttraction();
        }

        SetAllHighlights(false);
    }

    public void AnimateObjectClick(IDisplayingFarmObject obj)
    {
        Record(nameof(AnimateObjectClick));
        if (_views.TryGetValue(obj, out FarmObjectView? view))
        {
            view.AnimateClick();
        }
    }

    /// <summary>An instance of the effect of the key at a world position, under the field anchor; the effect ends itself.</summary>
    public SceneObject PlayEffect(string key, Vector3 position)
    {
        SceneObject effect = World.Current.Templates.Instantiate(Graphics.Effect(key), FieldAnchor.SceneObject);
        effect.Transform.Position = position;
        return effect;
    }

    /// <summary>As <see cref="PlayEffect"/>, the position local to the field anchor.</summary>
    public SceneObject PlayEffectLocal(string key, Vector3 position) => PlayEffect(key, FieldAnchor.TransformPoint(position));

    /// <summary>
    /// Expects an object that has no view yet: a second one for the same object makes the
    /// dictionary throw. Once the old view has reported its destruction, the object can be spawned
    /// again.
    /// </summary>
    private void SpawnObject(IDisplayingFarmObject obj)
    {
        string template = Graphics.ObjectView(obj.Type);
        FarmObjectView view = World.Current.Templates.Instantiate(template, ObjectsAnchor.SceneObject).GetComponent<FarmObjectView>()
            ?? throw MissingComponent(template, nameof(FarmObjectView));
        view.Initialize(this, obj);
        Game.View.CameraDirection direction = Controller.CameraDirection;
        // On farm 0 the view takes the camera's direction as it is; for any other farm number the
        // direction is first passed through ToLeft.
        if (Controller.CurrentFarm != 0)
        {
            direction = direction.ToLeft();
        }

        view.UpdateRotation(direction);
        // Removes by the model object, not by the view, which is why an object must not have two
        // views at once.
        view.OnViewDestroyed += () => _views.Remove(obj);
        _views.Add(obj, view);
    }

    /// <summary>
    /// Makes the one view a zone type may have; adding a type twice throws. The view gets a
    /// predicate instead of a fixed answer, so whether interaction is allowed is asked of the
    /// controller each time the predicate runs.
    /// </summary>
    private void MakeZoneView(IDisplayingFarmZone zone)
    {
        string template = Graphics.ZoneView(zone.Type);
        FarmZoneView view = World.Current.Templates.Instantiate(template, FieldAnchor.SceneObject).GetComponent<FarmZoneView>()
            ?? throw MissingComponent(template, nameof(FarmZoneView));
        FarmZoneType type = zone.Type;
        IDisplayingFarmController controller = Controller;
        view.Initialize(zone, _ui!, () => controller.IsZoneInteractionAllowed(type));
        _zones.Add(type, view);
    }

    /// <summary>
    /// The action runs while the dictionary is being enumerated, so it must not add a zone view:
    /// the enumeration would throw at its next step.
    /// </summary>
    private void ForEachZone(Action<FarmZoneView> action)
    {
        foreach (FarmZoneView zone in _zones.Values)
        {
            action(zone);
        }
    }

    /// <summary>
    /// Drags call this at their start, before the twins light up, and again at their end, so
    /// highlights left by a hint or an earlier drag do not mix with the new ones.
    /// </summary>
    private void SetAllHighlights(bool value)
    {
        foreach (FarmObjectView view in _views.Values)
        {
            view.Highlighted = value;
        }
    }

    private void PlayMainTheme() => Audio.Instance.PlayMainMusic(MainTheme, true, MainThemeFade);

    /// <summary>
    /// Writes to the view's own list and, when one is set, to the shared Journal as well, in the
    /// order the calls arrive. With the journal off neither list grows.
    /// </summary>
    private void Record(string call)
    {
        if (!FarmCallJournal.IsOn)
        {
            return;
        }

        _calls.Add(call);
        Journal?.Add(call);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it after "?? throw"
    /// in a single expression.
    /// </summary>
    private static InvalidOperationException MissingComponent(string template, string component) =>
        new($"The farm template \"{template}\" has no {component}");

    private static InvalidOperationException NotInitialized() => new("The farm view is not initialised");
}
