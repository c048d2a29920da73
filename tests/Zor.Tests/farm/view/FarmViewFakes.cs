/*
 * Gives the farm view tests their surroundings: farm objects, zones, the controller, the HUD and a
 * sound backend. State runs in two directions. A test writes plain settable properties, which the
 * view reads as answers, and the view's calls land in lists and counters that the test then
 * checks. The fakes carry out no game rules, so an unlock request is written down but leaves the
 * zone locked until the test changes it. They also don't talk to one another; for instance, asking
 * the controller to update positions moves no fake object.
 */
using System.Numerics;
using Engine;
using Zor.Game.View;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Tests.Farm.View;

/// <summary>A farm object the test sets up and whose taps it counts.</summary>
internal sealed class FakeFarmObject : IDisplayingFarmObject
{
    /// <summary>
    /// Takes the horizontal cell index first, then the vertical one, in the order Point stores
    /// them. In world space the controller fake below matches v to X and h to Z, so swapping the
    /// two puts the object on a different cell without any error.
    /// </summary>
    public FakeFarmObject(FarmObjectType type, int level, int h, int v, bool inChest = false)
    {
        Type = type;
        Level = level;
        Position = new Point(h, v);
        IsInChest = inChest;
    }

    public FarmObjectType Type { get; set; }

    public int Level { get; set; }

    public bool IsInChest { get; set; }

    public Point Position { get; set; }

    public bool IsDragable { get; set; } = true;

    public IDisplayingEventListener? Listener { get; private set; }

    public int Clicks { get; private set; }

    public void SetDisplayingEventListener(IDisplayingEventListener? listener) => Listener = listener;

    public void OnClick() => Clicks++;

    /// <summary>
    /// Changes no coordinates itself. A test sets Position first and then calls this to tell the
    /// listener; with no listener set, the call does nothing.
    /// </summary>
    public void UpdatePosition() => Listener?.OnObjectPositionChanged();

    /// <summary>
    /// This text becomes part of the controller's call records, so changing its format changes what
    /// tests compare against.
    /// </summary>
    public override string ToString() => $"{Type} {Level} at {Position}";
}

/// <summary>A zone the test puts in any state, counting the unlocks and upgrades asked of it.</summary>
internal sealed class FakeFarmZone : IDisplayingFarmZone
{
    private readonly List<IFarmZoneEventListener> _listeners = new();

    public FakeFarmZone(FarmZoneType type, int level = 0, bool unlocked = true)
    {
        Type = type;
        Level = level;
        IsUnlocked = unlocked;
    }

    public FarmZoneType Type { get; }

    public int Level { get; set; }

    public bool IsUnlocked { get; set; }

    public bool HasNextLevel { get; set; } = true;

    public bool IsReadyToUnlock { get; set; }

    public bool IsReadyToUpgrade { get; set; }

    /// <summary>
    /// The second and third arguments are the current and target counts, so a fresh zone stands at
    /// 0 of 3.
    /// </summary>
    public UnlockProgress UnlockProgress { get; set; } = new(FarmZoneType.Unknown, 0, 3, true);

    public UpgradeProgress UpgradeProgress { get; set; } = new(FarmObjectType.Object1House, 1, 0, 1);

    public List<string> Asked { get; } = new();

    /// <summary>
    /// Exposes the live list, so listeners added later also show up in a reference taken earlier.
    /// </summary>
    public IReadOnlyList<IFarmZoneEventListener> Listeners => _listeners;

    /// <summary>
    /// Only the request is noted. IsUnlocked and Level stay as they were, so a test that needs the
    /// result must set them.
    /// </summary>
    public void OnUnlock() => Asked.Add("unlock");

    public void OnUpgrade() => Asked.Add("upgrade");

    /// <summary>
    /// Does nothing because the readiness flags belong to the test; recalculating them here would
    /// overwrite the state it set up.
    /// </summary>
    public void UpdateCondition()
    {
    }

    public void AddEventListener(IFarmZoneEventListener listener) => _listeners.Add(listener);
}

/// <summary>The farm controller as the view sees it, recording what the view asks and does.</summary>
internal sealed class RecordingViewController : IDisplayingFarmController
{
    public List<string> Calls { get; } = new();

    public bool IsInputActive { get; set; } = true;

    public CameraDirection CameraDirection { get; set; } = CameraDirection.Forward;

    /// <summary>
    /// Max is exclusive. With these corners RoundPosition keeps X within -4..6 (from v) and Z
    /// within -4..5 (from h), so X 9.2 rounds to 9 and is clamped to 6. Each side needs at least
    /// one cell, since Math.Clamp throws when its minimum exceeds its maximum.
    /// </summary>
    public FarmRect FieldRect { get; set; } = new(new Point(-4, -4), new Point(6, 7));

    public int FieldRank { get; set; } = 4;

    public FarmZoneType LastActiveZone { get; set; } = FarmZoneType.Zone1House;

    public bool ExitWishActive { get; set; }

    public int CurrentFarm { get; set; }

    /// <summary>What <see cref="GetTargetZone"/> answers for every object.</summary>
    public FarmZoneType TargetZone { get; set; } = FarmZoneType.Unknown;

    /// <summary>
    /// Returned for whatever object and position is asked about, so a test decides validity
    /// directly instead of arranging the field.
    /// </summary>
    public PlacementPositionState Placement { get; set; } = PlacementPositionState.Valid;

    public bool ZoneInteractionAllowed { get; set; } = true;

    public void OnObjectRaised(IDisplayingFarmObject obj) => Calls.Add("raised " + obj);

    /// <summary>
    /// The target position is dropped. The text holds the object's own Position as it was at the
    /// moment of the call, because the string is built right away.
    /// </summary>
    public void OnObjectMoved(IDisplayingFarmObject obj, Vector3 pos) => Calls.Add("moved " + obj);

    /// <summary>The nearest cell inside the field, as the controller rounds.</summary>
    public Vector3 RoundPosition(IDisplayingFarmObject obj, Vector3 pos) => new(
        Math.Clamp(MathF.Round(pos.X), FieldRect.Min.v, FieldRect.Max.v - 1),
        0f,
        Math.Clamp(MathF.Round(pos.Z), FieldRect.Min.h, FieldRect.Max.h - 1));

    public FarmZoneType GetTargetZone(IDisplayingFarmObject obj) => TargetZone;

    public PlacementPositionState GetPlacementPositionState(IDisplayingFarmObject obj, Vector3 pos) => Placement;

    public bool IsZoneInteractionAllowed(FarmZoneType zoneType) => ZoneInteractionAllowed;

    public void UpdateObjectPositions() => Calls.Add("update positions");
}

/// <summary>The HUD as the zone views reach it: look-less panels, an icon per wish, recipes recorded.</summary>
internal sealed class RecordingObjectsUi : IFarmUiForObjects
{
    private readonly SceneObject _root = new("Hud");

    public List<string> Recipes { get; } = new();

    /// <summary>
    /// One instance answers for each type and level, which lets a test compare a panel's icon with
    /// this property.
    /// </summary>
    public Sprite Icon { get; } = new(new Texture2D(2, 2, "icon"));

    /// <summary>
    /// Builds a real panel from the registered template, so the template must be known to the
    /// current world before a zone view asks for one. The panel hangs under the HUD root and not
    /// under the zone view, so whoever asked for it has to destroy it. The last callback is left
    /// empty.
    /// </summary>
    public ZoneStatePanel CreateZoneStatePanel(FarmZoneType zone, Transform anchor, Action onUnlock, Action onProgress, Action onUpgrade)
    {
        ZoneStatePanel panel = World.Current.Templates.Instantiate(ZonePanelTemplates.ZoneStatePanel, _root).GetComponent<ZoneStatePanel>()!;
        panel.Initialize(zone, anchor, onUnlock, onProgress, onUpgrade, () => { });
        return panel;
    }

    public Sprite? GetFarmObjectIcon(FarmObjectType type, int level) => Icon;

    /// <summary>
    /// The finish callback is not invoked, so whatever the caller postpones until the recipe closes
    /// will not run here.
    /// </summary>
    public void ShowRecipe(FarmObjectPair result, Action? onFinish) => Recipes.Add(result.ToString());
}

/// <summary>Sound played by name; a voice stays playing until it is stopped, and its stop is recorded.</summary>
internal sealed class VoiceRecordingAudio : IAudioBackend
{
    public List<string> Played { get; } = new();

    public List<string> Stopped { get; } = new();

    public bool HasDevice => false;

    /// <summary>
    /// Loop and volume are ignored. The name is recorded at once, and each call returns a new
    /// voice, so two plays of one clip can be stopped separately.
    /// </summary>
    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        Played.Add(clip.Name);
        return new Voice(this, clip.Name);
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly VoiceRecordingAudio _owner;
        private readonly string _name;

        public Voice(VoiceRecordingAudio owner, string name)
        {
            _owner = owner;
            _name = name;
        }

        public bool IsPlaying { get; private set; } = true;

        public float Volume
        {
            set { }
        }

        public void Stop()
        {
            // The guard makes a repeated Stop harmless: one voice adds its name to Stopped at most
            // once, so the list counts voices and not calls.
            if (IsPlaying)
            {
                IsPlaying = false;
                _owner.Stopped.Add(_name);
            }
        }
    }
}
