using Engine;

namespace Zor.Level;

/// <summary>
/// A chest (a locked box or a collect spawner): its colour is its skin, it opens with a sound when it
/// becomes active (at once and silently when it was made during play), shakes on a collision and
/// sparkles away when it breaks.
/// </summary>
public class ChestView : ObjectView
{
    public List<SkinnedMeshRenderer> _skinnedMeshes = new();
    public Animator? _animator;

    private IDisplayingChest? _displayingChest;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _displayingChest = (IDisplayingChest)obj;
        _displayingChest.OnActiveChanged += OnActiveChanged;
        obj.OnCollision += OnCollision;
        if (_displayingChest.IsActive)
        {
            OnActiveChanged(true);
        }

        foreach (SkinnedMeshRenderer mesh in _skinnedMeshes)
        {
            mesh.MaterialInstance.Texture = Skin;
        }
    }

    public void OnActiveChanged(bool isActive)
    {
        if (!isActive || _displayingChest == null)
        {
            return;
        }

        if (_displayingChest.CreatedByFieldObject)
        {
            _animator?.SetBool(Parameter.IsOpened, true);
        }
        else
        {
            _animator?.SetBool(Parameter.IsActive, true);
            PlaySound("level_chest_open", single: true);
        }
    }

    public void OnCollision() => _animator?.SetTrigger(Parameter.DoCollision);

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            PlayEffect("collect", SceneObject);
            PlayTempEffect("openChest", SceneObject, false);
            PlaySound("level_chest_collected");
        }
    }

    public static class Parameter
    {
        public const string IsActiveName = "IsActive";
        public const string IsOpenedName = "IsOpened";
        public const string DoCollisionName = "DoCollision";

        public static readonly int IsActive = Animator.StringToHash(IsActiveName);
        public static readonly int IsOpened = Animator.StringToHash(IsOpenedName);
        public static readonly int DoCollision = Animator.StringToHash(DoCollisionName);
    }

    public static class State
    {
        public const string OpenedName = "Opened";

        public static readonly int Opened = Animator.StringToHash(OpenedName);
    }
}
