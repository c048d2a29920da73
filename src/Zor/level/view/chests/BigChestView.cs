using Engine;

namespace Zor.Level;

/// <summary>
/// A big chest over its four cells: red or another colour by texture, a key place lighting up for each
/// key put in (the animator acts on each count once), a shake on a collision, a burst when it opens.
/// </summary>
public class BigChestView : ObjectView
{
    public const string ColorRed = "red";

    public List<MeshRenderer> _meshes = new();
    public Animator? _animator;
    public List<Texture2D> _chestTextures = new();
    public List<MeshRenderer> _keyMeshes = new();
    public List<Texture2D> _keyTextures = new();

    private readonly int[] _resetStates = State.ResetNames.Select(Animator.StringToHash).ToArray();
    private IDisplayingBigChest? _displayingChest;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _displayingChest = (IDisplayingBigChest)obj;
        _displayingChest.OnActiveChanged += OnActiveChanged;
        obj.OnCollision += OnCollision;
        _displayingChest.OnKeyNumberChanged += OnKeyNumberChanged;
        if (_displayingChest.IsActive)
        {
            OnActiveChanged(true);
        }

        int texture = _displayingChest.Color == ColorRed ? 0 : 1;
        Paint(_meshes, _chestTextures, texture);
        Paint(_keyMeshes, _keyTextures, texture);
    }

    public void OnActiveChanged(bool isActive)
    {
        if (!isActive || _displayingChest == null)
        {
            return;
        }

        _animator?.SetBool(_displayingChest.CreatedByFieldObject ? Parameter.IsOpened : Parameter.IsActive, true);
    }

    /// <summary>The number of keys put in so far.</summary>
    public void OnKeyNumberChanged(int keysNumber) => _animator?.SetInteger(Parameter.StateName, keysNumber);

    public void OnCollision() => _animator?.SetTrigger(Parameter.DoCollision);

    /// <summary>Entering a key's transition clears the count, so each count is acted on once.</summary>
    public override void OnStateEntered(int nameHash)
    {
        base.OnStateEntered(nameHash);
        if (_resetStates.Contains(nameHash))
        {
            _animator?.SetInteger(Parameter.StateName, -1);
        }
    }

    public override void OnAliveChanged(bool isAlive)
    {
        base.OnAliveChanged(isAlive);
        if (!isAlive)
        {
            PlayEffect("collect", SceneObject);
            PlayTempEffect("openChest", SceneObject, false);
            PlaySound("level_superchest_open", single: true);
        }
    }

    private static void Paint(List<MeshRenderer> meshes, List<Texture2D> textures, int index)
    {
        if (textures.Count <= index)
        {
            return;
        }

        foreach (MeshRenderer mesh in meshes)
        {
            mesh.MaterialInstance.Texture = textures[index];
        }
    }

    public static class Parameter
    {
        public const string IsActiveName = "IsActive";
        public const string IsOpenedName = "IsOpened";
        public const string DoCollisionName = "DoCollision";
        public const string StateName = "State";

        public static readonly int IsActive = Animator.StringToHash(IsActiveName);
        public static readonly int IsOpened = Animator.StringToHash(IsOpenedName);
        public static readonly int DoCollision = Animator.StringToHash(DoCollisionName);
    }

    public static class State
    {
        public const string OpenedName = "Opened";

        /// <summary>The transition states a rising key count enters, one per key.</summary>
        public static readonly string[] ResetNames = { "state_0to1", "state_1to2", "state_2to3", "state_3to4", "state_4to5" };
    }
}
