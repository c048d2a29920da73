/*
 * Turns the camera rig in quarter steps and moves it between the zooms of the farm and level
 * modes. A turn is a tween, and RotateTo chains turns through their completions until the wanted
 * direction is reached. Zooms come in two kinds: the SetZoom methods jump to a resting state,
 * while the ZoomTo methods and the stage change only set animator parameters, the two end
 * positions and the callback _onBecomeStatic. Level moves add the offset worked out by
 * CalculateLevelFov, so that must run before them for each stage. Calls made in the wrong mode
 * throw.
 */
using System.Numerics;
using Engine;

namespace Zor.Game.View;

/// <summary>The rig's turns, zooms and stage moves.</summary>
public partial class CameraHolder
{
    /// <summary>
    /// Jumps without a tween. It does not end a turn that is already playing; StopRotation does
    /// that.
    /// </summary>
    public void SetRotation(CameraDirection direction)
    {
        _direction = direction;
        Transform.LocalRotation = Rotations[IndexOf(direction)];
    }

    /// <summary>Completes a playing quarter turn at once, running its completion.</summary>
    public void StopRotation()
    {
        // For a turn begun by RotateTo, this completion is its next step, which either asks for
        // another quarter turn or calls the caller's action.
        if (IsRotating)
        {
            _rotationTweener!.Complete();
        }
    }

    /// <summary>
    /// Only the opposite direction is more than one step away, so half turns use the fast time and
    /// single quarter turns the normal one.
    /// </summary>
    public void RotateTo(CameraDirection direction, Action? onComplete) => RotateTo(direction, Math.Abs(GetNearestPath(direction)) > 1, onComplete);

    /// <summary>Turns by the shorter way in quarter turns; the opposite direction takes two.</summary>
    public void RotateTo(CameraDirection direction, bool isFast, Action? onComplete)
    {
        // Ends the chain of quarter turns. _direction changes when a turn starts, so asking for
        // the direction the rig is still turning to also completes at once.
        if (direction == _direction)
        {
            onComplete?.Invoke();
            return;
        }

        // Each finished quarter turn calls RotateTo again, which measures the remaining way
        // afresh. From index 0 to 2 the path is 2, then 1, then the directions match and
        // onComplete runs. The tween must no longer count as rotating when its completion runs, or
        // the next quarter is ignored.
        void Next() => RotateTo(direction, isFast, onComplete);
        if (GetNearestPath(direction) <= 0)
        {
            RotateLeft(Next, isFast);
        }
        else
        {
            RotateRight(Next, isFast);
        }
    }

    public void RotateRight(Action? onComplete, bool isFast)
    {
        // A request during a turn is dropped, not queued, and its onComplete is never called.
        if (!IsRotating)
        {
            Rotate((IndexOf(_direction) + 1) % 4, isFast, onComplete);
        }
    }

    public void RotateLeft(Action? onComplete, bool isFast)
    {
        if (!IsRotating)
        {
            // Adding 4 before subtracting keeps the index from going negative: from 0 it gives 3,
            // where -1 % 4 would stay -1 in C#.
            Rotate((IndexOf(_direction) + 4 - 1) % 4, isFast, onComplete);
        }
    }

    public void SetZoom(FarmZoom zoom)
    {
        if (_mode != CameraMode.Farm)
        {
            throw new InvalidOperationException("Try to set FarmZoom in wrong mode");
        }

        SetFarmZoom(zoom);
    }

    public void ZoomTo(Vector3 target, FarmZoom zoom, Action? onFinish)
    {
        if (_mode != CameraMode.Farm)
        {
            throw new InvalidOperationException("Try to zoom Farm in wrong mode");
        }

        // _farmZoom already holds the target while a move is under way, so asking again for the
        // same zoom throws even before the camera arrives.
        if (zoom == _farmZoom)
        {
            throw new InvalidOperationException("Camera already in same Zoom");
        }

        // There is one callback slot, so starting a new move drops the callback of an unfinished
        // one without running it.
        _onBecomeStatic = onFinish;
        Anim.SetBool(Parameter.Farm.IsHouse, zoom == FarmZoom.House);
        Anim.SetBool(Parameter.Farm.IsZone, zoom == FarmZoom.Zone);
        // Starting from the present position lets a move that interrupts another carry on from
        // where the camera is.
        _posFrom = Transform.Position;
        _posTo = target;
        _farmZoom = zoom;
    }

    public void AnimateFarmIntro(Action? onFinish)
    {
        if (_mode != CameraMode.Farm)
        {
            throw new InvalidOperationException("Try to show Farm intro in wrong mode");
        }

        // Must come first: SetFarmZoom plays the house state and clears _onBecomeStatic, so it
        // would undo both the intro and its callback if called later.
        SetFarmZoom(FarmZoom.House);
        Anim.Play(State.Farm.Intro, 0);
        Anim.Evaluate(0f);
        _onBecomeStatic = onFinish;
    }

    /// <summary>The orthographic size and position offset that fit a stage of this many cells.</summary>
    public void CalculateLevelFov(Vector2 size, float canvasHeight, bool isTutorial)
    {
        // Without a main camera there is no aspect to fit to, and the former size and offset stay
        // in use.
        Camera? main = Camera.Main;
        if (main == null)
        {
            return;
        }

        float a = main.Aspect;
        float h2 = size.Y + 2f;
        float k = (300f / canvasHeight) + (isTutorial ? 200f / canvasHeight : 0f);
        // The orthographic size is half the view height, hence the 0.5. k is the share of that
        // height the stage leaves free, so the canvas must be taller than 300, or 500 in a
        // tutorial. The larger of the height fit and the width fit wins. For 8 by 8 cells, canvas
        // height 1000 and aspect 0.5, the height needs 7.14 and the width 9.25, so 9.25 is used;
        // in a tutorial the height needs 10 and wins.
        _stageOrthographicSize = MathF.Max(h2 / (1f - k) * 0.5f, (size.X + 1.25f) / a * 0.5f);
        // In the same example h2 is 10, so the offset is -0.5, or -2.5 in a tutorial.
        float x = -(50f / canvasHeight) * h2;
        if (isTutorial)
        {
            x -= 200f / canvasHeight * h2;
        }

        _stagePositionOffset = new Vector3(x, 0, 0);
    }

    /// <summary>
    /// Call this before CalculateLevelFov for the next stage, which overwrites the size being
    /// saved.
    /// </summary>
    public void BackupCurrentLevelFov() => _prevStageOrthographicSize = _stageOrthographicSize;

    public void SetZoom(Vector3 position, LevelZoom zoom)
    {
        if (_mode != CameraMode.Level)
        {
            throw new InvalidOperationException("Try to set LevelZoom in wrong mode");
        }

        SetLevelZoom(position, zoom);
    }

    public void ZoomTo(Vector3 target, LevelZoom zoom, Action? onFinish)
    {
        if (_mode != CameraMode.Level)
        {
            throw new InvalidOperationException("Try to set LevelZoom in wrong mode");
        }

        if (zoom == _levelZoom)
        {
            throw new InvalidOperationException("Camera already in same Zoom");
        }

        _onBecomeStatic = onFinish;
        _levelZoom = zoom;
        Anim.SetBool(Parameter.Level.IsLevel, zoom == LevelZoom.Level);
        Anim.SetBool(Parameter.Level.IsHero, zoom == LevelZoom.Hero);
        _posFrom = Transform.Position;
        // The offset belongs to the view of the whole stage; the hero zoom goes to the target
        // itself.
        _posTo = zoom == LevelZoom.Level ? target + _stagePositionOffset : target;
    }

    public void AnimateLevelStageChanging(Vector3 target, Action? onFinish)
    {
        if (_mode != CameraMode.Level)
        {
            throw new InvalidOperationException("Try to animate LevelStageChanging in wrong mode");
        }

        if (_levelZoom == LevelZoom.Hero)
        {
            throw new InvalidOperationException("Camera should be in Level zoom");
        }

        _posFrom = Transform.Position;
        // Uses the offset as it is now, so the new stage must have been measured before this call.
        _posTo = target + _stagePositionOffset;
        Anim.SetTrigger(Parameter.Level.DoStageChanging);
        _onBecomeStatic = onFinish;
    }

    /// <summary>-2..2 quarter turns from the current direction; the opposite is +2 going up the list, -2 going down.</summary>
    public int GetNearestPath(CameraDirection direction)
    {
        // With four directions the raw difference runs from -3 to 3, and a difference of 3 is
        // shorter the other way round: from index 0 to 3 it becomes -1, from 3 to 0 it becomes 1.
        // A difference of 2 either way is left as it is.
        int n = Directions.Length;
        int d = IndexOf(direction) - IndexOf(_direction);
        if (d < -n / 2)
        {
            d += n;
        }

        if (d > n / 2)
        {
            d -= n;
        }

        return d;
    }

    private static int IndexOf(CameraDirection direction)
    {
        // The position in Directions also indexes Rotations, so both arrays must keep the same
        // order.
        int index = Array.IndexOf(Directions, direction);
        return index >= 0 ? index : throw new ArgumentOutOfRangeException(nameof(direction));
    }

    private void Rotate(int id, bool isFast, Action? onComplete)
    {
        // Set before the tween starts, so _direction names where the rig is heading, not where it
        // is.
        _direction = Directions[id];
        Tween turn = Tween.RotateLocal(Transform, Rotations[id], isFast ? _fastRotationTime : _normalRotationTime);
        // A constant speed lets two fast quarter turns in a row pass as one half turn, without
        // slowing down in the middle.
        if (isFast)
        {
            turn.SetEase(Ease.Linear);
        }

        turn.OnComplete(onComplete);
        _rotationTweener = turn;
    }

    private void SetFarmZoom(FarmZoom zoom)
    {
        // A jump cancels the move before it, and that move's callback is dropped without being
        // run.
        _onBecomeStatic = null;
        Anim.SetBool(Parameter.Farm.IsHouse, zoom == FarmZoom.House);
        _farmZoom = zoom;
        PlayRestingState(zoom switch
        {
            FarmZoom.Farm => State.Farm.InFarm,
            FarmZoom.House => State.Farm.InHouse,
            FarmZoom.Zone => State.Farm.InZone,
            _ => throw new ArgumentOutOfRangeException(nameof(zoom)),
        });
    }

    private void SetLevelZoom(Vector3 target, LevelZoom zoom)
    {
        _onBecomeStatic = null;
        if (zoom == LevelZoom.Level)
        {
            // Only the stage view sets the size here; the hero zoom leaves it alone.
            Camera.OrthographicSize = _stageOrthographicSize;
            target += _stagePositionOffset;
        }
        else if (zoom != LevelZoom.Hero)
        {
            throw new ArgumentOutOfRangeException(nameof(zoom));
        }

        // With both ends equal, any blend between them stays on the target.
        _posFrom = _posTo = target;
        Transform.Position = target;
        Anim.SetBool(Parameter.Level.IsLevel, zoom == LevelZoom.Level);
        Anim.SetBool(Parameter.Level.IsHero, zoom == LevelZoom.Hero);
        _levelZoom = zoom;
        PlayRestingState(zoom == LevelZoom.Level ? State.Level.InLevel : State.Level.InHero);
    }

    /// <summary>The hashes of the rig's animator parameters.</summary>
    public static class Parameter
    {
        /// <summary>
        /// These strings must match the parameter names in the rig's animator letter for letter,
        /// which the compiler can't check.
        /// </summary>
        public static class Farm
        {
            public static readonly int IsHouse = Animator.StringToHash("IsHouse");
            public static readonly int IsZone = Animator.StringToHash("IsZone");
        }

        public static class Level
        {
            public static readonly int IsLevel = Animator.StringToHash("IsLevel");
            public static readonly int IsHero = Animator.StringToHash("IsHero");
            public static readonly int DoStageChanging = Animator.StringToHash("DoStageChanging");
        }
    }

    /// <summary>The hashes of the rig's animator states.</summary>
    public static class State
    {
        /// <summary>
        /// Playing one of these enters a state directly, whereas the parameters above let the
        /// animator make the transition itself.
        /// </summary>
        public static class Farm
        {
            public static readonly int InFarm = Animator.StringToHash("Farm");
            public static readonly int InHouse = Animator.StringToHash("House");
            public static readonly int InZone = Animator.StringToHash("Zone");
            public static readonly int FarmToZone = Animator.StringToHash("FarmToZone");
            public static readonly int ZoneToFarm = Animator.StringToHash("ZoneToFarm");
            public static readonly int Intro = Animator.StringToHash("Intro");
        }

        public static class Level
        {
            public static readonly int InHero = Animator.StringToHash("Hero");
            public static readonly int InLevel = Animator.StringToHash("Level");
            public static readonly int HeroToLevel = Animator.StringToHash("HeroToLevel");
            public static readonly int LevelToHero = Animator.StringToHash("LevelToHero");
            public static readonly int StageChanging = Animator.StringToHash("StageChanging");
        }
    }
}
