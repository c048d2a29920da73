namespace Engine;

/// <summary>What a layer is playing: the state's hashes, its normalised time (past 1 on further
/// loops of a looping state, held at 1 at the end of a non-looping one), length and speed.</summary>
public readonly record struct AnimatorStateInfo(int ShortNameHash, int FullPathHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>Whether this is the state of that name ("State") or path ("Layer.State").</summary>
    public bool IsName(string name)
    {
        int hash = Animator.StringToHash(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }
}
