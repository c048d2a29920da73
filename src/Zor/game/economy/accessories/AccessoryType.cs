/// <summary>The hero's accessory sets; Default is the bare hero.</summary>
public enum AccessoryType
{
    Default = 0,
    PirateSet = 1,
    IndianSet = 2,
    PilotSet = 3,
    HunterSet = 4,
}
