namespace Engine;

/// <summary>Scenes as named builders; loading one replaces every object not kept through loads.</summary>
public sealed class SceneRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, Action> _builders = new();

    internal SceneRegistry(World world)
    {
        _world = world;
    }

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? OnSceneLoaded;

    public string? CurrentScene { get; private set; }

    public void Register(string name, Action builder) => _builders[name] = builder;

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene alone: destroys every root not kept through loads, then builds the scene.</summary>
    public void Load(string name)
    {
        if (!_builders.TryGetValue(name, out Action? builder))
        {
            throw new KeyNotFoundException($"Scene '{name}' is not registered");
        }

        CurrentScene = name;
        _world.LoadScene(builder);
        OnSceneLoaded?.Invoke(name);
    }
}
