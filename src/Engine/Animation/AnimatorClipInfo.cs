namespace Engine;

/// <summary>A clip a layer is playing, with its weight (always 1: states don't blend).</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
