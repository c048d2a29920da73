/*
 * Answers how opaque a UI node is and whether it takes input, from the groups on it and its
 * ancestors. Nothing is cached: each static query walks up the parent chain, skipping disabled
 * groups, so a changed setting shows at the next query.
 */
namespace Engine;

/// <summary>Opacity, interactability and input blocking of a whole UI subtree.</summary>
public class CanvasGroup : Component, IHasAlpha
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        // Clamping keeps the product in EffectiveAlpha within 0..1; setting 1.2 stores 1.
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups above this one are not taken into account.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the groups at and above a node.</summary>
    public static float EffectiveAlpha(SceneObject node)
    {
        // Starting at 1 leaves a node without groups opaque; alphas 0.5 and 0.4 give 0.2.
        float alpha = 1f;
        for (SceneObject? n = node; n != null; n = n.Parent)
        {
            CanvasGroup? group = n.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled)
            {
                alpha *= group.Alpha;
                // Checked after multiplying, so this group's own alpha still counts.
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha;
    }

    public static bool IsInteractable(SceneObject node) => AllGroups(node, g => g.Interactable);

    public static bool BlocksRaycastsAt(SceneObject node) => AllGroups(node, g => g.BlocksRaycasts);

    private static bool AllGroups(SceneObject node, Func<CanvasGroup, bool> test)
    {
        for (SceneObject? n = node; n != null; n = n.Parent)
        {
            CanvasGroup? group = n.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled)
            {
                if (!test(group))
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        // Also reached when no enabled group was met, so ungrouped nodes pass.
        return true;
    }
}
