/*
 * Moves a view between two places when its model is relocated, holding one model action until the
 * move ends. Both OnRelocated overloads convert their points to positions and go through
 * StartRelocation, which picks shrink-and-grow for a road teleport and a straight glide for the
 * rest. Either routine keeps the model's IsInRelocation flag set while it runs, and that flag is
 * what makes a second glide throw.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

public partial class ObjectView
{
    public const float RoadRelocateTime = 0.4f;
    public const float RoadTeleportByVectorTime = 1.0f;
    public const float DefaultRelocateTime = 0.4f;

    /// <summary>
    /// Seconds the glide has run; both routines reset it, but only RelocateRoutine advances it.
    /// </summary>
    private float _relocateTimeNow;

    public virtual void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType) =>
        StartRelocation(oldPoint.AsVector3, newPoint.AsVector3, relocationType, RoadRelocateTime);

    /// <summary>
    /// The vector's Y becomes world Z at height 0, so (2, 3) gives (2, 0, 3). The longer time
    /// passed here affects road teleports only; the other types choose their own duration in
    /// StartRelocation.
    /// </summary>
    public virtual void OnRelocated(Vector2 oldPoint, Vector2 newPoint, RelocationType relocationType) =>
        StartRelocation(new Vector3(oldPoint.X, 0, oldPoint.Y), new Vector3(newPoint.X, 0, newPoint.Y), relocationType, RoadTeleportByVectorTime);

    /// <summary>Puts the FO animator into its hop and gives the hop's length, which the default move lasts.</summary>
    public float PrepareDefaultRelocate()
    {
        if (FoAnimator == null)
        {
            return DefaultRelocateTime;
        }

        // A trigger still pending could pull the animator out of the hop started next.
        FoAnimator.ResetTrigger(FoParameter.Appear);
        FoAnimator.Play(FoState.AppearJumpHash, 0, 0f);
        // The zero-length step makes Play take effect now, so the length read below is the hop's
        // and not the previous state's.
        FoAnimator.Evaluate(0f);
        return FoAnimator.GetCurrentAnimatorStateInfo(0).Length;
    }

    /// <summary>A straight move from <paramref name="oldPos"/> to <paramref name="newPos"/>; the model completes the relocation a frame after the view arrives.</summary>
    protected IEnumerator RelocateRoutine(Vector3 oldPos, Vector3 newPos, float relocateTimeAll, RelocationType relocationType, bool inputBlocking)
    {
        IDisplayingObject model = RequireModel();
        _relocateTimeNow = 0f;
        if (model.IsInRelocation)
        {
            throw new InvalidOperationException("Object already in relocation");
        }

        model.IsInRelocation = true;
        if (inputBlocking)
        {
            model.BeginAction();
        }

        Transform.LocalPosition = oldPos;
        if (_trail != null)
        {
            _trail.SceneObject.SetActive(true);
            // Cleared only after the view stands at oldPos, so the trail draws no streak from
            // where it was before.
            _trail.Clear();
        }

        yield return Wait.Frame;
        while (_relocateTimeNow < relocateTimeAll)
        {
            // Capped so the last step lands exactly on newPos: with 0.4 s in all and frames of
            // 0.15 s, the fractions are 0.375, 0.75 and 1. A total of zero skips the loop, and
            // with it the division.
            _relocateTimeNow = MathF.Min(_relocateTimeNow + Time.DeltaTime, relocateTimeAll);
            Transform.LocalPosition = Vector3.Lerp(oldPos, newPos, _relocateTimeNow / relocateTimeAll);
            yield return Wait.Frame;
        }

        // Cleared before the action ends, so anything EndAction sets off already sees the model
        // free to relocate.
        model.IsInRelocation = false;
        if (inputBlocking)
        {
            model.EndAction();
        }

        Transform.LocalPosition = newPos;
        _trail?.SceneObject.SetActive(false);
        OnRelocationFinished(relocationType);
    }

    /// <summary>A road teleport: shrink away at the old place, grow back at the new one.</summary>
    protected IEnumerator RoadRelocateRoutine(Vector3 oldPos, Vector3 newPos, float relocateTimeAll, bool inputBlocking)
    {
        IDisplayingObject model = RequireModel();
        _relocateTimeNow = 0f;
        model.IsInRelocation = true;
        if (inputBlocking)
        {
            model.BeginAction();
        }

        if (_trail != null)
        {
            _trail.SceneObject.SetActive(false);
            _trail.Clear();
        }

        SetParticlesActive(false);
        yield return Wait.Frame;

        Transform.LocalPosition = oldPos;
        // A total of 1 s gives 0.5 s to shrink and 0.5 s to grow; the position switches between
        // them, at scale 0, so the jump isn't seen.
        float half = relocateTimeAll * 0.5f;
        Tween.Scale(Transform, 0f, half);
        yield return Wait.Seconds(half);

        Transform.LocalPosition = newPos;
        Tween.Scale(Transform, 1f, half);
        yield return Wait.Seconds(half);

        model.IsInRelocation = false;
        if (inputBlocking)
        {
            model.EndAction();
        }

        _trail?.SceneObject.SetActive(true);
        SetParticlesActive(true);
        Transform.LocalPosition = newPos;
    }

    private void StartRelocation(Vector3 oldPos, Vector3 newPos, RelocationType relocationType, float roadTeleportTime)
    {
        // Checked here as well, so that the error reaches the model's notice rather than the routine runner.
        // A road teleport is not checked: the road carries whatever stands on it, moving or not.
        if (relocationType != RelocationType.RoadTeleport && RequireModel().IsInRelocation)
        {
            throw new InvalidOperationException("Object already in relocation");
        }

        // PrepareDefaultRelocate runs only for the default case, and before the routine starts,
        // because the hop's length sets the glide's duration.
        IEnumerator routine = relocationType switch
        {
            RelocationType.RoadTeleport => RoadRelocateRoutine(oldPos, newPos, roadTeleportTime, true),
            RelocationType.RoadMove => RelocateRoutine(oldPos, newPos, RoadRelocateTime, relocationType, true),
            _ => RelocateRoutine(oldPos, newPos, PrepareDefaultRelocate(), relocationType, true),
        };
        StartRoutine(routine);
    }
}
