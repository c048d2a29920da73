namespace Engine;

/// <summary>Named builders that make a fresh object tree each time; nothing is pooled.</summary>
public sealed class TemplateRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, Func<SceneObject>> _builders = new();

    internal TemplateRegistry(World world)
    {
        _world = world;
    }

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Registers (or replaces) the builder of a template.</summary>
    public void Register(string name, Func<SceneObject> builder) => _builders[name] = builder;

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Builds the template and puts it under the parent with a zero local pose.</summary>
    public SceneObject Instantiate(string name, SceneObject? parent = null)
    {
        if (!_builders.TryGetValue(name, out Func<SceneObject>? builder))
        {
            throw new KeyNotFoundException($"Template '{name}' is not registered");
        }

        return Instantiate(builder, parent);
    }

    /// <summary>Runs a builder as a template: awakening waits until the tree is under its parent.</summary>
    public SceneObject Instantiate(Func<SceneObject> builder, SceneObject? parent = null) =>
        _world.Build(() =>
        {
            SceneObject made = builder();
            if (parent != null)
            {
                made.SetParent(parent, false);
            }

            return made;
        });

    public void Clear() => _builders.Clear();
}
