using System.Numerics;
using Engine;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.Tests.Level.View;

namespace Zor.Tests.Farm.View;

/// <summary>
/// Farm scene tests: the first farm's graphics on the shipped settings, with a recording controller
/// and HUD and model objects and zones the test sets up. The first farm's four zones stand, the house open.
/// </summary>
public abstract class FarmViewTest : ViewTest
{
    private FarmView? _view;
    private RecordingObjectsUi? _ui;

    protected FarmViewTest()
    {
        Zor.Game.UI.GameUiTemplates.Register(World);
        FarmGraphics.Register(World);
    }

    internal RecordingViewController Controller { get; } = new();

    internal RecordingObjectsUi Ui => _ui ??= new RecordingObjectsUi();

    protected FarmView View => _view ?? throw new InvalidOperationException("Build the view first");

    internal List<FakeFarmZone> Zones { get; } = new()
    {
        new FakeFarmZone(FarmZoneType.Zone1House, 1),
        new FakeFarmZone(FarmZoneType.Zone1Fire, 0, unlocked: false),
        new FakeFarmZone(FarmZoneType.Zone1Pool, 0, unlocked: false),
        new FakeFarmZone(FarmZoneType.Zone1Pier, 0, unlocked: false),
    };

    /// <summary>A farm view whose "FarmView" object stands at the point, initialised and with its objects, zones and characters made.</summary>
    internal FarmView BuildView(IEnumerable<FakeFarmObject> objects, Vector3? at = null, int farm = 0)
    {
        var root = new SceneObject(FarmView.ObjectName);
        root.Transform.Position = at ?? Vector3.Zero;
        _view = root.AddComponent<FarmView>();
        _view.Initialize(FarmGraphics.Build(farm), Controller, Ui);
        _view.CreateInitialObjects(objects.ToList(), Zones.Cast<IDisplayingFarmZone>().ToList());
        Host.Step();
        return _view;
    }

    internal FarmObjectView ViewOf(IDisplayingFarmObject obj) => View.ObjectViews[obj];

    internal FakeFarmZone Zone(FarmZoneType type) => Zones.Single(z => z.Type == type);

    protected static PointerEventData PointerAt(Vector3 world, SceneObject hit, bool isUi = false) =>
        new() { PointerCurrentRaycast = new RaycastResult(hit, 1f, world, isUi) };
}
