namespace Engine;

/// <summary>When in the frame a system runs.</summary>
public enum FramePhase
{
    /// <summary>Before the fixed steps: input and pointer events.</summary>
    Input,

    /// <summary>After the routines, before late update.</summary>
    AfterUpdate,

    /// <summary>After late update: animators and tweens.</summary>
    AfterLateUpdate,
}

/// <summary>A piece of the engine that runs once a frame in one phase (input, animators, tweens).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Tick(World world, float deltaTime, float unscaledDeltaTime);
}
