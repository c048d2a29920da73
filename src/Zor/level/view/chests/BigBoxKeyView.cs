/*
 * Ties a key's look to its model: Initialize picks the texture and subscribes, after which the
 * model's events drive the animator, the effect and the sound.
 */
using Engine;

namespace Zor.Level;

/// <summary>A big chest's key: red or another colour by texture; collected, it sparkles and its glint stops.</summary>
public class BigBoxKeyView : ObjectView
{
    public const string BoxAttachIndexName = "BoxAttachIndex";

    public MeshRenderer? _meshRender;
    public List<Texture2D> _textures = new();
    public Animator? _animator;

    private IDisplayingBigBoxKey? _displayingKey;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _displayingKey = (IDisplayingBigBoxKey)obj;
        _displayingKey.OnCollectedChanged += OnCollectedChanged;
        _displayingKey.OnAttachedToBox += OnAttachedToBox;
        // Red takes texture 0 and any other colour texture 1. With a single texture in the list, a
        // key that is not red keeps the material's own.
        int texture = _displayingKey.Color == BigChestView.ColorRed ? 0 : 1;
        if (_meshRender != null && _textures.Count > texture)
        {
            _meshRender.MaterialInstance.Texture = _textures[texture];
        }
    }

    public void OnAttachedToBox(int index) => _animator?.SetInteger(BoxAttachIndexName, index);

    public void OnCollectedChanged(bool isCollected)
    {
        // Only becoming collected has an effect; a change back to false restarts no particles.
        if (!isCollected)
        {
            return;
        }

        PlayEffect("collectKey", SceneObject);
        PlaySound("level_superkey_collected");
        foreach (ParticleSystem particles in SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            particles.Stop();
        }
    }
}
