/*
 * Builds a fixed farm scene and exposes its view, camera rig and objects. The constructor works in
 * order: it registers templates, adds a light, derives objects and zones from the settings, hands
 * them to a FarmView and then aims the camera rig at that view. The nested classes take the place
 * of the game logic behind the view's interfaces: they answer with constants or constructor values
 * and ignore events, so they bring no change of their own into the scene. Build should be given
 * the current world, because NoHud looks up its panel template through World.Current.
 */
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.View;
using Zor.Level;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;

namespace Zor.Desktop.Tests.Support;

/// <summary>
/// The first farm's scene at its fullest, put on screen as the farm controller sets it up: the farm
/// view from the code-built graphics, every cell of the largest field holding an object (every type
/// and level in turn, every fifth in a chest), the four zones open and built to their last level,
/// the story characters at their zones, and the camera rig in farm mode facing the house.
/// </summary>
public sealed class FarmStage
{
    private FarmStage(World world)
    {
        // Registration comes before anything is built, because later steps, such as the camera
        // rig, instantiate from the registered templates.
        Kit.SetImplementation(new KitImpl());
        AudioLibrary.Register();
        CameraTemplates.Register(world);
        LevelViewTemplates.Register(world);
        Zor.Game.UI.GameUiTemplates.Register(world);
        FarmGraphics.Register(world);

        var light = new SceneObject("Directional Light");
        light.Transform.EulerAngles = new Vector3(50, -30, 0);
        light.AddComponent<Light>();

        FarmSettings settings = FarmSettings.Load(0);
        FarmRect field = settings.FarmRects[^1];
        Objects = FillField(field, settings);
        // A zone's level is its number of wishes, so three wishes give level 3; a zone with no
        // wish list gets level 0.
        var zones = settings.ZoneOrder
            .Select(type => (IDisplayingFarmZone)new BuiltZone(type, settings.ZoneWishes.GetValueOrDefault(type)?.Count ?? 0))
            .ToList();
        // The field rank is the number of zones, since they are all unlocked: four zones give rank
        // 4.
        var controller = new StillController(field, zones.Count);
        View = new SceneObject(FarmView.ObjectName).AddComponent<FarmView>();
        View.Initialize(FarmGraphics.Build(0), controller, new NoHud());
        // The view receives the same object instances that the Objects property exposes, in a list
        // of its own.
        View.CreateInitialObjects(Objects.Cast<IDisplayingFarmObject>().ToList(), zones);
        View.UpdateField();

        Rig = world.Templates.Instantiate(CameraTemplates.CameraHolderTemplate).GetComponent<CameraHolder>()!;
        // The rig is aimed with the view's root position, so the view has to be set up by now.
        Rig.SetMode(CameraMode.Farm, View.RootPosition);
        Rig.SetRotation(CameraDirection.Forward);
    }

    public FarmView View { get; }

    public CameraHolder Rig { get; }

    public Camera Camera => Rig.Camera;

    public IReadOnlyList<IDisplayingFarmObject> Objects { get; }

    public static FarmStage Build(World world) => new(world);

    private static List<IDisplayingFarmObject> FillField(FarmRect field, FarmSettings settings)
    {
        // Sorting the types keeps the layout independent of the dictionary's own order.
        FarmObjectType[] types = settings.ObjectLevels.Keys.Order().ToArray();
        var objects = new List<IDisplayingFarmObject>();
        // Min is included and Max is not, on both axes: from 0 to 3 the loop visits 0, 1 and 2.
        for (int h = field.Min.h; h < field.Max.h; h++)
        {
            for (int v = field.Min.v; v < field.Max.v; v++)
            {
                int i = objects.Count;
                FarmObjectType type = types[i % types.Length];
                // The type changes with each cell and the level after each full pass over the
                // types, starting again at 0 past the type's highest level. With 4 types and a
                // highest level of 2, cell 9 gets type index 9 % 4 = 1, level (9 / 4) % 3 = 2, and
                // a chest because 9 % 5 = 4.
                objects.Add(new StillObject(type, (i / types.Length) % (settings.ObjectLevels[type] + 1), new Point(h, v), i % 5 == 4));
            }
        }

        return objects;
    }

    /// <summary>An object that stays where it is.</summary>
    private sealed class StillObject(FarmObjectType type, int level, Point position, bool inChest) : IDisplayingFarmObject
    {
        public FarmObjectType Type => type;

        public int Level => level;

        public bool IsInChest => inChest;

        public Point Position => position;

        public bool IsDragable => true;

        /// <summary>
        /// The listener is not kept, so this object never reports an event to it.
        /// </summary>
        public void SetDisplayingEventListener(IDisplayingEventListener? listener)
        {
        }

        public void OnClick()
        {
        }

        public void UpdatePosition()
        {
        }
    }

    /// <summary>A zone open and built to its last level: every wish of it granted, none left.</summary>
    private sealed class BuiltZone(FarmZoneType type, int level) : IDisplayingFarmZone
    {
        public FarmZoneType Type => type;

        public int Level => level;

        public bool IsUnlocked => true;

        /// <summary>
        /// Together with the two false readiness flags, this leaves the zone with nothing to unlock
        /// or upgrade.
        /// </summary>
        public bool HasNextLevel => false;

        public bool IsReadyToUnlock => false;

        public UnlockProgress UnlockProgress => new(type, 0, 0, true);

        public UpgradeProgress UpgradeProgress => new(FarmObjectType.Object1House, 0, 0, 0);

        public bool IsReadyToUpgrade => false;

        public void OnUnlock()
        {
        }

        public void OnUpgrade()
        {
        }

        public void UpdateCondition()
        {
        }

        public void AddEventListener(IFarmZoneEventListener listener)
        {
        }
    }

    /// <summary>The farm controller at rest: the camera on the house, input off.</summary>
    private sealed class StillController(FarmRect rect, int rank) : IDisplayingFarmController
    {
        public bool IsInputActive => false;

        public CameraDirection CameraDirection => CameraDirection.Forward;

        public FarmRect FieldRect => rect;

        public int FieldRank => rank;

        public FarmZoneType LastActiveZone => FarmZoneType.Zone1House;

        public bool ExitWishActive => false;

        public int CurrentFarm => 0;

        public void OnObjectRaised(IDisplayingFarmObject obj)
        {
        }

        public void OnObjectMoved(IDisplayingFarmObject obj, Vector3 pos)
        {
        }

        /// <summary>
        /// The position comes back as given, without snapping to a cell.
        /// </summary>
        public Vector3 RoundPosition(IDisplayingFarmObject obj, Vector3 pos) => pos;

        public FarmZoneType GetTargetZone(IDisplayingFarmObject obj) => FarmZoneType.Unknown;

        public PlacementPositionState GetPlacementPositionState(IDisplayingFarmObject obj, Vector3 pos) => PlacementPositionState.Invalid;

        public bool IsZoneInteractionAllowed(FarmZoneType zoneType) => false;

        public void UpdateObjectPositions()
        {
        }
    }

    /// <summary>The HUD with no panels to show.</summary>
    private sealed class NoHud : IFarmUiForObjects
    {
        private readonly SceneObject _root = new("Hud");

        public ZoneStatePanel CreateZoneStatePanel(FarmZoneType zone, Transform anchor, Action onUnlock, Action onProgress, Action onUpgrade)
        {
            // The template must carry a ZoneStatePanel component; the null-forgiving operator
            // checks nothing, so the Initialize call would throw without one.
            ZoneStatePanel panel = World.Current.Templates.Instantiate(ZonePanelTemplates.ZoneStatePanel, _root).GetComponent<ZoneStatePanel>()!;
            panel.Initialize(zone, anchor, onUnlock, onProgress, onUpgrade, () => { });
            return panel;
        }

        public Sprite? GetFarmObjectIcon(FarmObjectType type, int level) => null;

        public void ShowRecipe(FarmObjectPair result, Action? onFinish)
        {
        }
    }
}
