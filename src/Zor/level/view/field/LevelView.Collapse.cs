using System.Collections;
using Engine;
using Zor.Game;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The end of a won stage: the field folds away ring by ring around the collapse centre.</summary>
public partial class LevelView
{
    public const float CollapseRingTime = 0.2f;
    public const float CollapseEndTime = 0.3f;
    public const string ExplodeEffect = LevelEffectTemplates.HitEnemy;
    public const string ExplodeSound = "level_unused_objects_explose";

    private static readonly FieldObjectId[] Explosives = { FieldObjectId.BombBooster, FieldObjectId.BombThrowable, FieldObjectId.Rocket };

    /// <summary>
    /// Hides the living views ring by ring from the collapse centre (cells holding a solid obstacle
    /// stay), then blows up the bombs and rockets left and calls onComplete.
    /// </summary>
    public void CollapseField(bool fair, Action? onComplete)
    {
        var map = new Dictionary<Point, List<ObjectView>>();
        var solid = new List<Point>();
        foreach (ObjectView view in LivingViews())
        {
            Point at = view.Model!.Position;
            if (!map.TryGetValue(at, out List<ObjectView>? list))
            {
                list = new List<ObjectView>();
                map[at] = list;
            }

            list.Add(view);
            if (view.ObjectId == FieldObjectId.SolidObstacle)
            {
                solid.Add(at);
            }
        }

        foreach (Point at in solid)
        {
            map.Remove(at);
        }

        StartRoutine(HideObjects(map, 0, fair, onComplete));
    }

    private IEnumerator HideObjects(Dictionary<Point, List<ObjectView>> map, int level, bool fair, Action? onComplete)
    {
        while (true)
        {
            foreach (ObjectView view in GetNeighbors(map, level))
            {
                view.Hide(fair, force: false);
            }

            level++;
            if (map.Count > 0)
            {
                yield return Wait.Seconds(CollapseRingTime);
                continue;
            }

            if (fair)
            {
                yield return Wait.Seconds(CollapseRingTime);
            }

            break;
        }

        foreach (ObjectView view in LivingViews().Where(v => Explosives.Contains(v.ObjectId)).ToList())
        {
            PlayEffectForObject(ExplodeEffect, view.SceneObject);
            view.Hide(fair, force: true);
            Audio.Instance.PlaySound(ExplodeSound, single: true);
        }

        yield return Wait.Seconds(CollapseEndTime);
        onComplete?.Invoke();
    }

    /// <summary>The views of the cells at exactly that Chebyshev distance from the centre, row by row; the cells leave the map.</summary>
    private List<ObjectView> GetNeighbors(Dictionary<Point, List<ObjectView>> map, int level)
    {
        var ring = new List<ObjectView>();
        for (int row = _startPoint.x - level; row <= _startPoint.x + level; row++)
        {
            for (int column = _startPoint.y - level; column <= _startPoint.y + level; column++)
            {
                var cell = new Point(row, column);
                if ((cell - _startPoint).MaxLength == level && map.Remove(cell, out List<ObjectView>? views))
                {
                    ring.AddRange(views);
                }
            }
        }

        return ring;
    }

    private IEnumerable<ObjectView> LivingViews() =>
        _objects.Where(v => v.Model != null && v.IsAlive && !v.IsRemoved);
}
