namespace Engine;

/// <summary>
/// A node of the scene: a name, an active flag, a parent and ordered children, a transform and
/// components. Made with <c>new</c> (a root of the current world) or from a template.
/// </summary>
public class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
    {
        Name = name;
        World = World.Current;
        Transform = new Transform(this);
        if (parent != null)
        {
            SetParent(parent, false);
        }
        else
        {
            World.AddRoot(this);
        }
    }

    public string Name { get; set; }

    public World World { get; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>A render layer number (0 default); cameras cull by layer mask.</summary>
    public int Layer { get; set; }

    /// <summary>A free tag for look-ups.</summary>
    public string Tag { get; set; } = string.Empty;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>Destroyed now, or asked to be at the end of this frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool DestroyPending { get; internal set; }

    /// <summary>Roots marked so survive a scene load.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    public int SiblingIndex => Parent == null ? World.Roots.IndexOf(this) : Parent._children.IndexOf(this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy)
        {
            World.OnHierarchyActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>Moves this object under another (or to the roots), keeping its world pose when asked.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (SceneObject? p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Can't put {Name} under its own descendant");
            }
        }

        System.Numerics.Vector3 position = Transform.Position;
        System.Numerics.Quaternion rotation = Transform.Rotation;
        System.Numerics.Vector3 scale = Transform.LossyScale;
        bool wasActive = ActiveInHierarchy;
        if (Parent != null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            World.RemoveRoot(this);
        }

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            World.AddRoot(this);
        }

        Transform.MarkDirty();
        if (keepWorld)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            System.Numerics.Vector3 parentScale = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new System.Numerics.Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }

        if (wasActive != ActiveInHierarchy)
        {
            World.OnHierarchyActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>Moves this object to a place among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        List<SceneObject> siblings = Parent?._children ?? World.Roots;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Can't add {typeof(T).Name} to destroyed {Name}");
        }

        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            World.AwakeAndEnable(component);
        }

        return component;
    }

    /// <summary>The first component of the type (classes or interfaces), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (Component c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (SceneObject child in _children)
        {
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>All components of the type on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The same, added to a list the caller keeps, so a search made every frame makes no garbage.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => CollectInChildren(results, includeInactive);

    /// <summary>The first component of the type on this object or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (SceneObject? node = this; node != null; node = node.Parent)
        {
            T? found = node.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A direct child by name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (SceneObject child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>A descendant by a path of names separated by '/', or null.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? node = this;
        foreach (string part in path.Split('/'))
        {
            node = node?.FindChild(part);
        }

        return node;
    }

    /// <summary>Destroys this object and its subtree at the end of the frame.</summary>
    public void Destroy() => World.QueueDestroy(this);

    /// <summary>Destroys this object and its subtree now.</summary>
    public void DestroyImmediate() => World.DestroyNow(this);

    /// <summary>Keeps this root object (and its subtree) through scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent != null)
        {
            SetParent(null);
        }

        SurvivesSceneLoad = true;
    }

    public override string ToString() => Name;

    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    internal void DetachFromParent()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            World.RemoveRoot(this);
        }
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (Component c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        foreach (SceneObject child in _children)
        {
            child.CollectInChildren(list, includeInactive);
        }
    }
}
