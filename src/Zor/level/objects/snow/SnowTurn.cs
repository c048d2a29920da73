namespace Zor.Level;

/// <summary>
/// What the snow of one stage shares within a turn: whether some snow died and whether snow already
/// spread. One per stage, so a replay never depends on what ran before it.
/// </summary>
public sealed class SnowTurn
{
    public bool WasCollectedThisTurn { get; set; }

    public bool SpawnedThisTurn { get; set; }
}
