using Engine;

namespace Zor.Level;

/// <summary>A fire: its animator burns while the model does; it stays when the field collapses.</summary>
public class FireSpawnerView : ObjectView
{
    public const string IsActiveParameter = "IsActive";

    private readonly int _parameterActive = Animator.StringToHash(IsActiveParameter);

    public Animator? _animator;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        var fire = (IDisplayingFireSpawner)obj;
        SetActive(fire.IsActive);
        fire.OnActiveChanged += SetActive;
    }

    public override void Hide(bool fair, bool force)
    {
    }

    public void SetActive(bool active) => _animator?.SetBool(_parameterActive, active);
}
