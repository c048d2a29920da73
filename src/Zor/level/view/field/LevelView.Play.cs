using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>What the level session and the object views ask of a stage view during play.</summary>
public partial class LevelView
{
    // The combo effect is the one the effects table builds, with its animator's parameter and states.
    public const string ComboEffect = LevelEffectTemplates.HeroCombo;
    public const string ComboParameter = LevelEffectTemplates.ComboParameter;
    public const int MaxComboShown = LevelEffectTemplates.MaxCombo;

    /// <summary>A tap from a tile; while a cell is locked only a tap on it passes, and clears the lock.</summary>
    public void OnCellClicked(Point position)
    {
        if (_lockedInputPosition != Point.Default && position != _lockedInputPosition)
        {
            return;
        }

        _onCellClicked?.Invoke(position);
        _lockedInputPosition = Point.Default;
    }

    public void LockInputPosition(Point position) => _lockedInputPosition = position;

    public void UnlockInputPosition() => _lockedInputPosition = Point.Default;

    /// <summary>
    /// Where a goal object stands in the world: the first listed view of that id at the model
    /// position, else the first of any id there, else the position itself.
    /// </summary>
    public Vector3 GetObjectPosition(FieldObjectId id, Vector3 position)
    {
        ObjectView? sameKind = _objects.FirstOrDefault(v => v.ObjectId == id && v.WorldPosition == position);
        if (sameKind != null && !sameKind.IsDestroyed)
        {
            return sameKind.Transform.Position;
        }

        ObjectView? any = _objects.FirstOrDefault(v => v.WorldPosition == position);
        return any != null && !any.IsDestroyed ? any.Transform.Position : position;
    }

    public void AnimateLevelResult(LevelModel.Result result) => RequireHero().AnimateLevelFinish(result);

    public void AnimateLevelContinue() => RequireHero().AnimateLevelRestart();

    public void AnimateLevelChangeStage(Action? onComplete) => RequireHero().AnimateLevelChangeStage(onComplete);

    public void BoosterSelected(BoosterType type) => RequireHero().BoosterSelected(type);

    public void CancelBoosterSelection() => RequireHero().CancelBoosterSelection();

    public void BoosterApplyed(BoosterType type, Action? onComplete) => RequireHero().BoosterApplied(type, onComplete);

    public void SwitchHeroAccessory(AccessoryType key) => RequireHero().SetAccessory(key);

    /// <summary>The combo effect at the hero, showing at most four.</summary>
    public void ShowHeroComboFx(int comboCounter)
    {
        SceneObject? effect = PlayEffectForObject(ComboEffect, RequireHero().SceneObject);
        effect?.GetComponentInChildren<Animator>(includeInactive: true)?.SetInteger(ComboParameter, Math.Min(comboCounter, MaxComboShown));
    }

    public void NotifyLevelStarted(bool isFirstLevel) => _boss?.OnLevelStarted(isFirstLevel);

    /// <summary>
    /// Carries this stage's first listed boss in the capsule from where it stood on the old stage
    /// (the same place relative to the stage centre) to its new place.
    /// </summary>
    public void AnimateTransitionBoss(Vector3 oldBossPosition, Vector3 newBossPosition, Vector2 oldCenter)
    {
        BossView? boss = _objects.OfType<BossView>().FirstOrDefault();
        if (boss == null || TransitionBoss == null)
        {
            return;
        }

        SceneObject fieldRoot = RequireFieldRoot();
        TransitionBoss.InitializeBoss(boss);
        Vector3 start = oldBossPosition - (fieldRoot.Transform.LocalPosition - GetFieldOffsetByCenter(oldCenter));
        TransitionBoss.MoveTo(start, newBossPosition, () =>
        {
            boss.SceneObject.SetParent(fieldRoot, keepWorld: true);
            boss.Transform.LocalPosition = newBossPosition;
        });
    }

    public void SetParticlesActive(bool active)
    {
        foreach (ObjectView view in _objects)
        {
            view.SetParticlesActive(active);
        }
    }

    /// <summary>Shades every object view under the field root, but the hero, that stands outside the cells.</summary>
    public void EnableObjectsHighlight(IReadOnlySet<Point> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        foreach (ObjectView view in RequireFieldRoot().GetComponentsInChildren<ObjectView>(includeInactive: true))
        {
            if (view == _hero || view.Model == null || cells.Contains(view.Model.Position))
            {
                continue;
            }

            view.Shade();
            _shadedObjects.Add(view);
        }
    }

    public void DisableObjectsHighlight()
    {
        foreach (ObjectView view in _shadedObjects)
        {
            view.Unshade();
        }

        _shadedObjects.Clear();
    }

    public void EnableObjectHighlights(FieldObjectId objectIds)
    {
        foreach (ObjectView view in _objects.Where(v => v.ObjectId == objectIds).ToList())
        {
            view.ShowTutoarialHighlight();
        }
    }

    public void EnableObjectHighlights(FieldObjectId objectIds, Point position)
    {
        foreach (ObjectView view in _objects.Where(v => v.ObjectId == objectIds && v.Model!.Position == position).ToList())
        {
            view.ShowTutoarialHighlight();
        }
    }

    public void DisableObjectHightlights()
    {
        // By index over the views there were at the call (views are only ever added).
        int count = _objects.Count;
        for (int i = 0; i < count; i++)
        {
            _objects[i].HideTutorialHighlight();
        }
    }

    public void ShowMegabombBoosterHightlight()
    {
        Vector3? heroAt = _hero?.Position;
        foreach (ObjectView view in _objects.Where(v => v.ObjectId == FieldObjectId.BombBooster && v.Position != heroAt).ToList())
        {
            view.ShowTutoarialHighlight();
        }
    }

    public void HideMegabombBoosterHightlight()
    {
        foreach (ObjectView view in _objects.Where(v => v.ObjectId == FieldObjectId.BombBooster).ToList())
        {
            view.HideTutorialHighlight();
        }
    }

    public void AllGoalObjectsCreated()
    {
        foreach (CellView cell in _objects.Where(v => v.ObjectId == FieldObjectId.Cell).OfType<CellView>())
        {
            cell.HideInterestMark();
        }
    }

    /// <summary>Display objects by cell, without the hero and the bosses.</summary>
    public static Dictionary<Point, List<IDisplayingObject>> ToDictionary(IEnumerable<IDisplayingObject> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        var map = new Dictionary<Point, List<IDisplayingObject>>();
        foreach (IDisplayingObject obj in objects)
        {
            if (obj.Id == FieldObjectId.Hero || IsBossModel(obj))
            {
                continue;
            }

            if (!map.TryGetValue(obj.Position, out List<IDisplayingObject>? list))
            {
                list = new List<IDisplayingObject>();
                map[obj.Position] = list;
            }

            list.Add(obj);
        }

        return map;
    }

    private static bool IsBossModel(IDisplayingObject obj) =>
        obj.Id is FieldObjectId.BossBomber or FieldObjectId.BossFire || (obj is IObjectModel model && model.IsBoss());

    public void BoosterGiftBeginOpen() => OnBoosterGiftBeginOpen?.Invoke();

    public void BoosterGiftOpened() => OnBoosterGiftOpened?.Invoke();

    /// <summary>Puts a view on the wheel of a cell, making the wheel on first use.</summary>
    public void AttachToWheel(SceneObject view, Point point)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (!_tempWheels.TryGetValue(point, out WheelView? wheel) || IsEnding(wheel))
        {
            // A wheel that has just emptied is on its way out: a rider put on it would go with it.
            WheelView? made = Instantiate(RequireGraphics().Wheel, "wheel")?.GetComponent<WheelView>();
            if (made == null)
            {
                return;
            }

            made.Initialize(point.AsVector3, () => ForgetWheel(point, made));
            _tempWheels[point] = made;
            wheel = made;
        }

        view.SetParent(wheel.Root ?? wheel.SceneObject, keepWorld: true);
    }

    /// <summary>Takes a view off its wheel; the wheel ends itself once empty.</summary>
    public void DetachFromWheel(SceneObject view, Point point)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.SetParent(RequireFieldRoot(), keepWorld: true);
    }

    private static bool IsEnding(WheelView wheel) => wheel.IsDestroyed || wheel.SceneObject.DestroyPending;

    // Only the wheel listed for the cell is forgotten; an ending wheel's notice must not drop its successor.
    private void ForgetWheel(Point point, WheelView wheel)
    {
        if (_tempWheels.TryGetValue(point, out WheelView? listed) && listed == wheel)
        {
            _tempWheels.Remove(point);
        }
    }

    /// <summary>Whether a cell has a wheel now.</summary>
    public bool HasWheel(Point point) => _tempWheels.ContainsKey(point);
}
