using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A rocket lying on the field with its one to three rockets. Fired, it stays where it stands and
/// holds the turn for the flight while a flying rocket goes to each target cell; its hits come when
/// the flight ends.
/// </summary>
public class RocketView : ObjectView
{
    public const float AnimationLength = 1.0f;
    public const string QuantityName = "RocketQuantity";
    public const string DeathName = "Death";

    /// <summary>The looks the template has: one to three rockets on the pad.</summary>
    public const int MinLook = 1;
    public const int MaxLook = 3;

    public readonly int ParameterQuantity = Animator.StringToHash(QuantityName);
    public readonly int TriggerDeath = Animator.StringToHash(DeathName);

    public Animator? _animator;
    public string? _flyingRocketTemplate;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        var rocket = (IDisplayingRocket)obj;
        rocket.SendRocketFx += SendRocketFx;
        rocket.DieWithoutTarget += PlayDeath;
        _animator?.SetInteger(ParameterQuantity, Math.Clamp(rocket.Quantity, MinLook, MaxLook));
    }

    /// <summary>Fired, the rocket launches in place and the model's hits wait for the flight; other moves are the base ones.</summary>
    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType)
    {
        if (relocationType != RelocationType.Jump)
        {
            base.OnRelocated(oldPoint, newPoint, relocationType);
            return;
        }

        IDisplayingObject model = RequireModel();
        PlayDeath();
        model.IsInRelocation = true;
        model.BeginAction();
        DoAfterDelay(AnimationLength, () =>
        {
            model.IsInRelocation = false;
            model.EndAction();
        });
    }

    public override void Hide(bool fair, bool force) => BombBoosterView.HideByCollect(this, force);

    /// <summary>A flying rocket from here to the cell, under the field root.</summary>
    public void SendRocketFx(Point cell)
    {
        SceneObject? parent = SceneObject.Parent;
        if (_flyingRocketTemplate == null || !World.Current.Templates.Contains(_flyingRocketTemplate))
        {
            return;
        }

        SceneObject flying = World.Current.Templates.Instantiate(_flyingRocketTemplate, parent);
        flying.GetComponent<RocketFx>()?.Fly(Transform.LocalPosition, cell.AsVector3, AnimationLength, parent);
        PlaySound("level_rocket_start", single: true);
    }

    private void PlayDeath()
    {
        _animator?.SetTrigger(TriggerDeath);
        PlayEffect(LevelEffectTemplates.HitEnemy, SceneObject);
    }
}
