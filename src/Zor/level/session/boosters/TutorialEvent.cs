namespace Zor.Level.Boosters;

/// <summary>The events that drive a booster tutorial.</summary>
public enum TutorialEvent
{
    BoosterCollected = 1,
    SelectionStarted = 2,
    BoosterApplied = 3,
    PlayerMadeTurn = 4,
}
