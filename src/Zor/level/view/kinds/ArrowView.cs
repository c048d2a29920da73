/*
 * Shows an arrow tile and keeps its visible part turned to the model's direction. Initialize
 * subscribes to the model, picks the animator mode and sets the first angle at once; later
 * rotations reach Turn as short tweens. Appear and Disappear scale the view's own transform, while
 * Turn works on the transform of _arrow.
 */
using System.Numerics;
using Engine;
using Zor.Extentions;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>A direction arrow, fixed or rotating: points its way, turns after each rotation and chimes when the hero runs onto it.</summary>
public class ArrowView : ObjectView
{
    public const float ScaleTime = 0.3f;

    /// <summary>
    /// Yaw 0 is up and positive angles turn towards the right, so left and right mirror each other
    /// in sign. A diagonal lies halfway between its neighbours: right-down is 135, between 90 and
    /// 180.
    /// </summary>
    private static readonly (Point Direction, float Yaw)[] Yaws =
    {
        (Point.Up, 0f), (Point.Left, -90f), (Point.Down, 180f), (Point.Right, 90f),
        (Point.LeftUp, -45f), (Point.LeftDown, -135f), (Point.RightUp, 45f), (Point.RightDown, 135f),
    };

    public SceneObject? _arrow;
    public Animator? _animator;
    public float _rotationTime = 0.3f;

    public IDisplayingArrow? DisplayingArrow { get; private set; }

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        var arrow = (IDisplayingArrow)obj;
        DisplayingArrow = arrow;
        arrow.OnArrowEnter += OnArrowEnter;
        // 0 is a fixed arrow, 1 a rotating one and 2 an inverse rotating one; the controller
        // pulses for anything above 0.
        int mode = 0;
        if (obj is IDisplayingRotationArrow rotating)
        {
            rotating.OnArrowRotated += () => Turn(instant: false);
            mode = rotating.IsInverse ? 2 : 1;
        }

        _animator?.SetInteger(Parameter.Mode, mode);
        // Set without a tween, so the arrow never appears pointing the wrong way first.
        Turn(instant: true);
    }

    public override void Appear(Action onFinish)
    {
        base.Appear(onFinish);
        // The tween grows from the current scale, so it must be zero before the tween starts.
        Transform.LocalScale = Vector3.Zero;
        Tween.Scale(Transform, 1f, ScaleTime).SetLink(SceneObject);
    }

    public override void Disappear(Action onFinish, CauseOfDeath causeOfDeath)
    {
        base.Disappear(onFinish, causeOfDeath);
        Tween.Scale(Transform, 0f, ScaleTime).SetLink(SceneObject).OnComplete(() =>
        {
            // Something else may have destroyed the object while it shrank.
            if (!SceneObject.IsDestroyed)
            {
                SceneObject.Destroy();
            }
        });
    }

    /// <summary>The yaw of a direction; none for a direction the arrow cannot show.</summary>
    public static float? YawOf(Point direction)
    {
        foreach ((Point d, float yaw) in Yaws)
        {
            if (d == direction)
            {
                return yaw;
            }
        }

        return null;
    }

    private void Turn(bool instant)
    {
        // A direction missing from the table leaves the arrow at its last angle.
        if (_arrow == null || DisplayingArrow == null || YawOf(DisplayingArrow.Direction) is not float yaw)
        {
            return;
        }

        var angles = new Vector3(0f, yaw, 0f);
        if (instant)
        {
            _arrow.Transform.LocalEulerAngles = angles;
            return;
        }

        // A turn that comes during a turn goes on from where the first one stopped.
        _arrow.Transform.StopAllTweenAnimations();
        Tween.RotateLocal(_arrow.Transform, angles, _rotationTime).SetLink(_arrow);
    }

    private void OnArrowEnter(IDisplayingObject obj)
    {
        if (obj.Id == FieldObjectId.Hero)
        {
            PlaySound("level_hero_enter_arrow");
        }
    }

    public static class Parameter
    {
        /// <summary>
        /// The name must match the integer parameter that KindAnimations.ArrowController adds.
        /// </summary>
        public static readonly int Mode = Animator.StringToHash("Mode");
    }
}
