/*
 * Builds one icon per stage goal and keeps them by goal type for later updates. Initialize must
 * run first, because the per-type methods look icons up directly and throw for a type without a
 * goal. At the level's start LevelUi hides the icons; each flight then asks here for its target
 * and reveals its icon on landing.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;
using StageGoal = Zor.Level.Settings.LevelSettings.Goal;

namespace Zor.Level.UI;

/// <summary>The HUD's goal icons, one per goal of the stage.</summary>
public class GoalsPanel : Component
{
    internal RectTransform? _content;
    internal CanvasGroup? _canvasGroup;
    internal SceneObject? _tutorialFxRoot;
    private readonly Dictionary<GoalType, GoalIcon> _icons = new();
    private Panel? _parentPanel;
    private bool _parentLooked;

    public SceneObject Content => _content?.SceneObject ?? SceneObject;

    internal IReadOnlyDictionary<GoalType, GoalIcon> Icons => _icons;

    /// <summary>A second goal of a type gets its own icon, but counts and flights reach only the later one.</summary>
    public void Initialize(IEnumerable<StageGoal> goals, string resource, IReadOnlyDictionary<GoalType, Sprite> icons)
    {
        foreach (StageGoal goal in goals)
        {
            GoalIcon icon = LevelUiTemplates.Create<GoalIcon>(resource, Content);
            icon.SetGoal(goal.type, icons[goal.type], true);
            icon.SetRemains(goal.value, false);
            // The indexer overwrites where Add would throw, so two goals of one type do not stop
            // the setup.
            _icons[goal.type] = icon;
        }

        Content.GetComponent<HorizontalLayout>()?.Arrange();
    }

    public void HideAllIcons()
    {
        foreach (GoalIcon icon in _icons.Values)
        {
            icon.Visible = false;
        }
    }

    public void SetVisible(bool isVisible)
    {
        // Only the alpha changes, so the icons keep their own Visible state while the panel is
        // hidden.
        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = isVisible ? 1f : 0f;
        }
    }

    public void SetGoalVisible(GoalType type)
    {
        GoalIcon icon = _icons[type];
        icon.Visible = true;
        icon.Pulse(false);
    }

    public void UpdateCount(GoalType type, int remains)
    {
        GoalIcon icon = _icons[type];
        icon.SetRemains(remains, false);
        icon.Pulse(true);
    }

    /// <summary>Where the icon of a type stands on the canvas once its side panel has opened.</summary>
    public Vector2 GetGoalCanvasPosition(GoalType type)
    {
        Vector3 world = _icons[type].Transform.Position;
        Vector2 point = Canvas.ScreenToCanvasPoint(new Vector2(world.X, world.Y));
        Panel? panel = ParentPanel;
        // Until the side panel has opened, its final offset is added: a point (100, 50) with
        // offset (200, 0) gives (300, 50).
        if (panel != null && !panel.IsOpened())
        {
            point += panel.FinalOpeningOffset;
        }

        return point;
    }

    public void SetTutorialHighlightEnabled(bool enable)
    {
        if (_tutorialFxRoot == null)
        {
            return;
        }

        _tutorialFxRoot.SetActive(enable);
        _icons.Values.FirstOrDefault()?.TutorialPulse();
    }

    private Panel? ParentPanel
    {
        get
        {
            // The flag marks the search as done even when it found nothing, so the first read must
            // come after this object is attached to its side panel.
            if (!_parentLooked)
            {
                _parentLooked = true;
                _parentPanel = SceneObject.Parent?.GetComponentInParent<Panel>();
            }

            return _parentPanel;
        }
    }
}
