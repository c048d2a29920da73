using Engine;

namespace Zor.Extentions;

/// <summary>Queries over the scene-node tree.</summary>
public static partial class TransformExtension
{
    public static Transform[] GetChildren(this Transform node) => node.SceneObject.Children.Select(c => c.Transform).ToArray();

    /// <summary>Each direct child's component of the type, skipping children without one.</summary>
    public static T[] GetChildren<T>(this Transform node)
        where T : class => node.SceneObject.Children.Select(c => c.GetComponent<T>()).OfType<T>().ToArray();

    /// <summary>All descendants, each child followed by its own descendants.</summary>
    public static List<Transform> GetChildrenRecursively(this Transform node)
    {
        var result = new List<Transform>();
        foreach (SceneObject child in node.SceneObject.Children)
        {
            result.Add(child.Transform);
            result.AddRange(child.Transform.GetChildrenRecursively());
        }

        return result;
    }

    /// <summary>Components of the descendants (not the node), depth first; inactive subtrees skipped unless asked.</summary>
    public static List<T> GetComponentsInChildrenRecursively<T>(this Transform node, bool includeInactive)
        where T : class
    {
        var result = new List<T>();
        foreach (SceneObject child in node.SceneObject.Children)
        {
            if (!includeInactive && !child.ActiveInHierarchy)
            {
                continue;
            }

            result.AddRange(child.GetComponents<T>());
            result.AddRange(child.Transform.GetComponentsInChildrenRecursively<T>(includeInactive));
        }

        return result;
    }

    /// <summary>Climbs from the parent until a node has the component or has no parent; the node itself is never searched.</summary>
    public static T? GetComponentInParentRecursively<T>(this Transform node)
        where T : class
    {
        SceneObject? current = node.SceneObject.Parent;
        if (current == null)
        {
            return null;
        }

        while (current.GetComponent<T>() == null && current.Parent != null)
        {
            current = current.Parent;
        }

        return current.GetComponent<T>();
    }

    /// <summary>Deactivates, then destroys, every direct child.</summary>
    public static void DestroyChildren(this Transform node)
    {
        foreach (SceneObject child in node.SceneObject.Children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }
    }

    public static bool HasParent(this Transform node) => node.Parent != null;
}
