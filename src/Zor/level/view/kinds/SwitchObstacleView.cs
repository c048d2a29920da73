using Engine;

namespace Zor.Level;

/// <summary>
/// A coloured gate that rises and sinks as spikes do: one transition at a time, each holding one action
/// of its model and sounding once; changes that come meanwhile wait their turn, and a change to the
/// shown value is dropped.
/// </summary>
public class SwitchObstacleView : SpikesView
{
    public const string Sound = "level_switch_obstacle";

    public IDisplayingSwitchObstacle? DisplayingSwitchObstacle { get; private set; }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        var gate = (IDisplayingSwitchObstacle)obj;
        DisplayingSwitchObstacle = gate;
        _animator?.SetInteger(Parameter.Color, (int)gate.Color);
    }

    protected override void OnTransitionStart()
    {
        base.OnTransitionStart();
        PlaySound(Sound, single: true);
    }

    public static class State
    {
        public const string Active = SpikesView.ActiveState;
        public const string Passive = SpikesView.PassiveState;
        public const string ToActive = SpikesSmb.ToActive;
        public const string ToPassive = SpikesSmb.ToPassive;
    }

    public static class Parameter
    {
        public const string IsActiveName = "IsActive";
        public const string ColorName = "Color";

        public static readonly int IsActive = Animator.StringToHash(IsActiveName);
        public static readonly int Color = Animator.StringToHash(ColorName);
    }
}
