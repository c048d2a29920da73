namespace Engine;

/// <summary>
/// Steps the world's enabled animators once a frame after late update, with the scaled frame time.
/// Added to the world when the first animator is enabled.
/// </summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    private readonly World _world;
    private readonly List<Animator> _animators = new();

    private AnimatorSystem(World world)
    {
        _world = world;
    }

    public FramePhase Phase => FramePhase.AfterLateUpdate;

    public static AnimatorSystem For(World world) => world.GetSystem<AnimatorSystem>() ?? world.AddSystem(new AnimatorSystem(world));

    public void Add(Animator animator)
    {
        if (!animator.Listed)
        {
            animator.Listed = true;
            _animators.Add(animator);
        }
    }

    public void Tick(World world, float deltaTime, float unscaledDeltaTime)
    {
        // Animators enabled during the pass wait for the next frame; one try around the loop.
        int count = _animators.Count;
        int i = 0;
        try
        {
            while (i < count)
            {
                try
                {
                    for (; i < count; i++)
                    {
                        Animator a = _animators[i];
                        if (a.IsActiveAndEnabled)
                        {
                            a.Evaluate(deltaTime);
                        }
                    }
                }
                catch (Exception e)
                {
                    i++;
                    _world.Report(e);
                }
            }
        }
        finally
        {
            Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _animators.Count; read++)
        {
            Animator a = _animators[read];
            if (a.IsActiveAndEnabled)
            {
                _animators[write++] = a;
            }
            else
            {
                a.Listed = false;
            }
        }

        _animators.RemoveRange(write, _animators.Count - write);
    }
}
