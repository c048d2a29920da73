/*
 * Shows one farm object as a coloured box. The constructor registers the marker as the object's
 * listener, and position, level and chest events lead back to Refresh, which derives the whole
 * look from the object's current state. Destruction detaches the listener before the box goes.
 */
using Zor.MergeFarm.Settings;
using System.Numerics;
using Engine;

namespace Zor.MergeFarm;

/// <summary>
/// The stand-in view of one farm object: a box on its cell, brown while it is a closed chest, that
/// follows the object and ends every animation at once.
/// </summary>
internal sealed class FarmObjectMarker : IDisplayingEventListener
{
    private static readonly Color[] Colors = { Palette.Accent, Palette.TileTop, Palette.TileBottom, Palette.Sky, Palette.Paper };

    private readonly IDisplayingFarmObject _obj;
    private readonly SceneObject _box;
    private readonly MeshRenderer _renderer;

    public FarmObjectMarker(IDisplayingFarmObject obj, SceneObject parent)
    {
        _obj = obj;
        _box = new SceneObject("FarmObject " + obj.Type, parent);
        _renderer = _box.AddComponent<MeshRenderer>();
        _renderer.Mesh = Primitives.Cube(0.7f);
        obj.SetDisplayingEventListener(this);
        Refresh();
    }

    public bool IsGone => _box.IsDestroyed || _box.DestroyPending;

    public void Refresh()
    {
        if (IsGone)
        {
            return;
        }

        // At level 2 the box sits 0.55 above the object's position at scale 1.2.
        _box.Transform.LocalPosition = _obj.Position.AsVector3 + new Vector3(0, 0.35f + (0.1f * _obj.Level), 0);
        _box.Transform.LocalScale = new Vector3(1f + (0.1f * _obj.Level));
        // Type value 27 gives 7, then 2 among the five colours: TileBottom. A closed chest hides
        // its type.
        _renderer.Material = new Material(_obj.IsInChest ? Palette.Soil : Colors[((int)_obj.Type % 10) % Colors.Length]);
    }

    public void OnObjectPositionChanged() => Refresh();

    public void OnObjectLevelChanged() => Refresh();

    public void OnObjectSelected()
    {
    }

    /// <summary>
    /// Nothing travels here, so completion runs before this method returns.
    /// </summary>
    public void OnObjectRelocatedToZone(FarmZoneType type, Action completion) => completion();

    public void OnObjectDestroyed(DieReason reason)
    {
        _obj.SetDisplayingEventListener(null);
        _box.Destroy();
    }

    public void OnChestOpened() => Refresh();
}
