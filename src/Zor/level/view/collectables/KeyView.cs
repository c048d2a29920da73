using Engine;

namespace Zor.Level;

/// <summary>A coloured key: its colour is its skin; collected, it sparkles and its particles stop while the FO animation takes it away.</summary>
public class KeyView : ObjectView
{
    public MeshRenderer? _meshRender;

    private IDisplayingKey? _displayingKey;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _displayingKey = (IDisplayingKey)obj;
        _displayingKey.OnCollectedChanged += OnCollectedChanged;
        if (_meshRender != null)
        {
            _meshRender.MaterialInstance.Texture = Skin;
        }
    }

    private void OnCollectedChanged(bool collected)
    {
        if (!collected)
        {
            return;
        }

        PlayEffect("collectKey", SceneObject);
        PlaySound("level_key_collected");
        foreach (ParticleSystem particles in SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            if (particles.IsEmitting)
            {
                particles.Stop(withChildren: false);
            }
        }
    }
}
