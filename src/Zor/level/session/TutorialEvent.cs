namespace Zor.Level;

/// <summary>The level events that drive the level tutorial blocks.</summary>
public enum TutorialEvent
{
    None = 0,
    Level_Started = 1,
    Level_Finished = 2,
    Cat_Turn = 10,
    Object_Died = 11,
    Object_Created = 12,
    Booster_Used = 20,
    All_Cell_Interestst_Died = 30,
}
