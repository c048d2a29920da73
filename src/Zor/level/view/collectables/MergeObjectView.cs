using Engine;

namespace Zor.Level;

/// <summary>A merge object: one look per level, the third and later ones shown with a burst and the merge sound.</summary>
public class MergeObjectView : ObjectView
{
    public List<SceneObject> _levels = new();

    private SceneObject? _selectedLevel;

    public SceneObject? SelectedLevel => _selectedLevel;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        var merge = (IDisplayingMergeObject)obj;
        merge.LevelChanged += UpdateLevel;
        UpdateLevel(merge.Level - 1);
    }

    public override void Disappear(Action onFinish, CauseOfDeath causeOfDeath)
    {
        base.Disappear(onFinish, causeOfDeath);
        if (causeOfDeath == CauseOfDeath.Destroyed)
        {
            PlaySound("level_merge_object_collected", single: true);
        }
    }

    /// <summary>Shows the look of the 0-based level; a level beyond the looks keeps the current one.</summary>
    public void UpdateLevel(int index)
    {
        if (index < 0 || index >= _levels.Count)
        {
            return;
        }

        _selectedLevel?.SetActive(false);
        _selectedLevel = _levels[index];
        _selectedLevel.SetActive(true);
        if (index > 1)
        {
            PlaySound("level_merge_object_merged", single: true);
            PlayEffect("merge_objects", SceneObject);
        }
    }
}
