namespace Zor.Level;

/// <summary>Why an object died; the view picks its death animation by it.</summary>
public enum CauseOfDeath
{
    None = 0,
    Destroyed = 1,

    /// <summary>The object left the field without being destroyed (merged away, withdrawn by a booster).</summary>
    Disappeared = 2,
}
