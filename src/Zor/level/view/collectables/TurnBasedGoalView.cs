/*
 * Swaps one renderer between two sprites as the goal's active state changes; the template supplies
 * all three.
 */
using Engine;

namespace Zor.Level;

/// <summary>A turn-based goal marker: lit while the goal is active.</summary>
public class TurnBasedGoalView : ObjectView
{
    public SpriteRenderer? _renderer;
    public Sprite? _inactiveSprite;
    public Sprite? _activeSprite;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        var goal = (DisplayingTurnBasedGoal)obj;
        // The event reports only changes, so the starting state is applied by hand; otherwise the
        // marker would have no sprite until the first one.
        SetActive(goal.IsActive);
        goal.OnActiveChanged += SetActive;
    }

    public void SetActive(bool active)
    {
        if (_renderer != null)
        {
            _renderer.Sprite = active ? _activeSprite : _inactiveSprite;
        }
    }
}
