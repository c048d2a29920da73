using System.Numerics;
using Engine;
using Zor.Level.Settings;
using Zor.MergeFarm;
using Zor.Tests.Level;

namespace Zor.Tests.Support;

/// <summary>
/// Managed bytes allocated per frame in steady play, on the whole game run headless (see
/// <see cref="GameRoad"/>): a level being played (the hero sliding back and forth over flipping tiles,
/// the moves counter going down), the farm at rest, and the farm while an object is dragged by the
/// pointer. Each is warmed up first, then counted over its frames on this thread.
/// </summary>
public sealed class SteadyPlay : IDisposable
{
    public const int MeasuredFrames = 600;

    /// <summary>
    /// Level 1 made roomy: the hero goes round the field's edge, flipping the edge's tiles; the middle
    /// row's inner tiles are never reached, so the goal of every tile keeps the level going.
    /// </summary>
    public static readonly LevelMap Field = new(new[] { "H......", ".......", "......." }, 21, 999);

    private static readonly Point[] Round = { Point.Right, Point.Down, Point.Left, Point.Up };

    private readonly GameRoad _road;
    private readonly Func<bool> _levelTakesInput;
    private int _nextMove;

    private SteadyPlay(GameRoad road)
    {
        _road = road;
        _levelTakesInput = road.LevelTakesInput;
    }

    public GameRoad Road => _road;

    /// <summary>The game started in the folder, on its way to the farm, with the roomy level 1.</summary>
    public static SteadyPlay Start(string folder) =>
        new(GameRoad.StartToFarm(folder, new Dictionary<string, LevelMap> { ["1"] = Field }));

    /// <summary>Bytes per frame while level 1 is played: the farm's Play, a warm-up of two rounds, then the measured frames.</summary>
    public double LevelBytesPerFrame(int frames = MeasuredFrames)
    {
        _road.PlayFromFarm();
        for (int i = 0; i < 2 * Round.Length; i++)
        {
            _road.Swipe(Round[_nextMove++ % Round.Length]);
        }

        return Measure(frames, PlayFrame);
    }

    /// <summary>Bytes per frame on the farm with nothing touched, after a level won and the farm back.</summary>
    public double FarmAtRestBytesPerFrame(int frames = MeasuredFrames)
    {
        BackToFarm();
        _road.Frames(120);
        return Measure(frames, _road.Frame);
    }

    /// <summary>Bytes per frame while one object is held and moved round a circle by the pointer.</summary>
    public double FarmDragBytesPerFrame(int frames = MeasuredFrames)
    {
        BackToFarm();
        FarmObjectView view = OpenedObjectView();
        Vector2 centre = GameRoad.ScreenPoint(view.Transform.Position);
        InputState input = _road.Host.Input;
        input.PointerDown(centre);
        int frame = 0;
        void DragFrame()
        {
            float angle = frame++ * 0.05f;
            input.MovePointer(centre + (new Vector2(MathF.Cos(angle) - 1f, MathF.Sin(angle)) * 60f));
            _road.Frame();
        }

        for (int i = 0; i < 120; i++)
        {
            DragFrame();
        }

        if (!view.IsDragging)
        {
            throw new InvalidOperationException($"The pointer did not take the object at {centre}: hits "
                + string.Join(", ", EventSystem.Current.RaycastAll(centre).Select(h => h.SceneObject.Name)) + $"; farm takes input {_road.FarmTakesInput()}");
        }

        double bytes = Measure(frames, DragFrame);
        if (!view.IsDragging)
        {
            throw new InvalidOperationException("The object was let go during the drag");
        }

        input.PointerUp(centre);
        _road.Frames(60);
        return bytes;
    }

    public void Dispose() => _road.Dispose();

    private static bool IsUnder(SceneObject? node, SceneObject ancestor)
    {
        for (; node != null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static double Measure(int frames, Action frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }

        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    /// <summary>One frame of play: the next move of the round is swiped as soon as the hero takes one.</summary>
    private void PlayFrame()
    {
        if (_levelTakesInput())
        {
            _road.Level.SetInputDirection(Round[_nextMove++ % Round.Length]);
        }

        _road.Frame();
    }

    /// <summary>From a level, if one is being played, back to the farm with the chests it won landed.</summary>
    private void BackToFarm()
    {
        if (!_road.Farm.IsVisible)
        {
            _road.WinAndReturn();
        }
        else if (_road.Farm.Model.DisplayingObjects.Count == 0)
        {
            _road.PlayFromFarm();
            _road.WinAndReturn();
        }
    }

    /// <summary>A draggable object on the field that the pointer reaches first; chests are tapped open until one is.</summary>
    private FarmObjectView OpenedObjectView()
    {
        while (true)
        {
            FarmView farm = _road.Farm.View;
            foreach (IDisplayingFarmObject o in _road.Farm.Model.DisplayingObjects.Where(o => o.IsDragable && !o.IsInChest))
            {
                FarmObjectView view = farm.ObjectViews[o];
                List<RaycastResult> hits = EventSystem.Current.RaycastAll(GameRoad.ScreenPoint(view.Transform.Position));
                if (hits.Count > 0 && IsUnder(hits[0].SceneObject, view.SceneObject))
                {
                    return view;
                }
            }

            IDisplayingFarmObject chest = _road.Farm.Model.DisplayingObjects.First(o => o.IsInChest);
            chest.OnClick();
            _road.RunUntil(() => !chest.IsInChest && chest.IsDragable, "The chest opening", 10f);
            _road.Frames(120);
            _road.RunUntil(_road.FarmTakesInput, "The farm taking input again", 10f);
        }
    }
}
