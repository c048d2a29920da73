using Engine;
using Zor.Game.View;

namespace Zor.Level;

/// <summary>The animator controllers of the field pieces, as data: the wheel's turn and the boss capsule's flight.</summary>
public static class PieceAnimations
{
    public const float FlightTime = 1.0f;
    public const float FlightHeight = 1.5f;
    public const float WheelTurnTime = 2.0f;

    /// <summary>
    /// The capsule: waits in "Idle"; "Moving" raises "PositionNormalized" from 0 to 1 over the flight
    /// while the carrier "Root" arcs up and down, then goes back to "Idle". The relay on the layer
    /// reports the flight.
    /// </summary>
    public static AnimatorController CapsuleController()
    {
        var controller = new AnimatorController(PieceTemplates.TransitionBossTemplate);
        controller.AddFloat(TransitionBoss.PositionNormalized);
        AnimatorLayer layer = controller.AddLayer();
        AnimatorState idle = layer.AddState("Idle");
        AnimationClip flight = new AnimationClip("capsule moving", FlightTime)
            .SetParameterCurve(TransitionBoss.PositionNormalized, AnimationCurve.EaseInOut(0f, 0f, FlightTime, 1f))
            .SetCurve(PieceTemplates.CarrierChild, ClipProperty.LocalPositionY, new AnimationCurve(
                new Keyframe(0f, 0f), new Keyframe(FlightTime * 0.5f, FlightHeight), new Keyframe(FlightTime, 0f)));
        AnimatorState moving = layer.AddState(TransitionBoss.MovingState, flight);
        layer.DefaultState = idle;
        moving.AddTransition(idle).AfterExitTime(1f);
        layer.AddBehaviour<TransitionBossSmb>();
        return controller;
    }

    /// <summary>The wheel's carrier turns round and round.</summary>
    public static AnimatorController WheelController()
    {
        var controller = new AnimatorController(PieceTemplates.WheelTemplate);
        AnimatorLayer layer = controller.AddLayer();
        layer.AddState("Turn", new AnimationClip("wheel turn", WheelTurnTime, loop: true)
            .SetCurve(PieceTemplates.CarrierChild, ClipProperty.LocalEulerY, AnimationCurve.Linear(0f, 0f, WheelTurnTime, 360f)));
        return controller;
    }
}
