using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The ball: it spins in "Flight" from its throw at a target until its move on to the landing cell has finished.</summary>
public class BallView : ObjectView
{
    public const string FlightName = "Flight";

    public readonly int ParameterFlight = Animator.StringToHash(FlightName);

    public Animator? _animator;

    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType)
    {
        base.OnRelocated(oldPoint, newPoint, relocationType);
        if (relocationType == RelocationType.Jump)
        {
            _animator?.SetBool(ParameterFlight, true);
            PlayRandomSound("level_boomerang_start");
        }
    }

    public override void OnRelocationFinished(RelocationType relocationType)
    {
        if (relocationType == RelocationType.Portal)
        {
            _animator?.SetBool(ParameterFlight, false);
        }
    }
}
