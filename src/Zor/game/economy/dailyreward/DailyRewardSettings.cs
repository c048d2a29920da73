using Engine;

/// <summary>A scene component with an activation level; the controller takes its level from the game settings instead.</summary>
public class DailyRewardSettings : Component
{
    public int _activationLevel;

    public int ActivationLevel => _activationLevel;
}
