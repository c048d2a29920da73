namespace Engine;

/// <summary>
/// Plays the world's tweens once a frame after late update. Added to the world with its first
/// tween. Tweens made during a tick begin on the next one.
/// </summary>
internal sealed class TweenSystem : IFrameSystem
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private readonly List<Tween> _hits = new();
    private bool _killing;

    private TweenSystem(World world)
    {
        _world = world;
    }

    public FramePhase Phase => FramePhase.AfterLateUpdate;

    /// <summary>Tweens playing or waiting to begin.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (Tween t in _tweens)
            {
                count += t.IsActive && t.Parent == null ? 1 : 0;
            }

            foreach (Tween t in _added)
            {
                count += t.IsActive && t.Parent == null ? 1 : 0;
            }

            return count;
        }
    }

    public static TweenSystem For(World world) => world.GetSystem<TweenSystem>() ?? world.AddSystem(new TweenSystem(world));

    public void Add(Tween tween) => _added.Add(tween);

    public void Tick(World world, float deltaTime, float unscaledDeltaTime)
    {
        _tweens.AddRange(_added);
        _added.Clear();
        try
        {
            TickAll(deltaTime, unscaledDeltaTime);
        }
        finally
        {
            Compact();
        }
    }

    public int KillAll(object target, bool complete)
    {
        // The kept list serves the outermost call; a completion that kills again gets a list of its own.
        List<Tween> hits = _killing ? new List<Tween>() : _hits;
        bool outermost = !_killing;
        _killing = true;
        try
        {
            Collect(_tweens, target, hits);
            Collect(_added, target, hits);
            foreach (Tween tween in hits)
            {
                tween.Kill(complete);
            }

            return hits.Count;
        }
        finally
        {
            hits.Clear();
            if (outermost)
            {
                _killing = false;
            }
        }
    }

    private static void Collect(List<Tween> from, object target, List<Tween> into)
    {
        foreach (Tween tween in from)
        {
            if (tween.Parent == null && tween.IsActive && tween.Targets(target))
            {
                into.Add(tween);
            }
        }
    }

    private void TickAll(float deltaTime, float unscaledDeltaTime)
    {
        // One try around the loop: a failing tween is stopped and reported, the rest play on.
        int count = _tweens.Count;
        int i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    _tweens[i].Tick(deltaTime, unscaledDeltaTime);
                }
            }
            catch (Exception e)
            {
                _tweens[i].Abort();
                i++;
                _world.Report(e);
            }
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            Tween t = _tweens[read];
            if (t.IsActive && t.Parent == null)
            {
                _tweens[write++] = t;
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
