namespace Engine;

/// <summary>A named call at a time of a clip, handed to the <see cref="IAnimationEventReceiver"/> components
/// of the animator's object (for example a sound key in <see cref="StringParameter"/>).</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string StringParameter = "", float FloatParameter = 0f, int IntParameter = 0);
