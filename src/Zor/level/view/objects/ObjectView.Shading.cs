/*
 * Switches a view's renderers between normal and shaded looks, and its particle systems between
 * render layers. Shade and Unshade first make sure the renderer lists are filled, then rename the
 * meshes' sorting layers at once and fade the sprites' colour over ShadeTime. The lists are
 * collected a single time, so renderers destroyed since then are filtered out at each use.
 */
using Engine;

namespace Zor.Level;

public partial class ObjectView
{
    public const float ShadeTime = 1.0f;

    private static readonly Color ShadedColor = new(0.65f, 0.65f, 0.65f, 1f);

    private readonly List<MeshRenderer> _meshRenderers = new();
    private readonly List<SpriteRenderer> _spriteRenderers = new();
    private bool _renderersInitialized;

    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;

    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _spriteRenderers;

    /// <summary>Darkens the view while the level highlights other cells: meshes move to their "_Shaded" layer.</summary>
    public void Shade()
    {
        InitializeRenderers();
        foreach (MeshRenderer renderer in _meshRenderers.Where(r => !r.IsDestroyed))
        {
            // Without this check a second Shade would append the suffix twice, and Unshade strips
            // just one.
            if (!renderer.SortingLayerName.EndsWith(ShadedLayerSuffix, StringComparison.Ordinal))
            {
                renderer.SortingLayerName += ShadedLayerSuffix;
            }
        }

        TweenSprites(ShadedColor);
    }

    public void Unshade()
    {
        InitializeRenderers();
        foreach (MeshRenderer renderer in _meshRenderers.Where(r => !r.IsDestroyed))
        {
            string layer = renderer.SortingLayerName;
            if (layer.EndsWith(ShadedLayerSuffix, StringComparison.Ordinal))
            {
                // Cuts the seven characters of "_Shaded", so "Units_Shaded" becomes "Units" again.
                renderer.SortingLayerName = layer[..^ShadedLayerSuffix.Length];
            }
        }

        TweenSprites(Color.White);
    }

    /// <summary>Hidden particle systems move to the render layer the level camera does not draw.</summary>
    public void SetParticlesActive(bool active)
    {
        int layer = RenderLayers.NameToLayer(active ? "Default" : LevelViewTemplates.InvisibleLayer);
        // A negative index means the name gave no usable layer, so the particles stay where they
        // are.
        if (layer < 0)
        {
            return;
        }

        foreach (ParticleSystem particles in _disableableParticleSystems.Where(p => p != null && !p.IsDestroyed))
        {
            particles.SceneObject.Layer = layer;
        }
    }

    /// <summary>Lists the renderers under the view once (its own object excluded, inactive ones included).</summary>
    public void InitializeRenderers()
    {
        if (_renderersInitialized)
        {
            return;
        }

        var descendants = new List<SceneObject>();
        CollectDescendants(SceneObject, descendants);
        // Skinned renderers are also MeshRenderers; they are left out here because the next pass
        // adds them, and would otherwise be listed twice.
        AddFirst<MeshRenderer, MeshRenderer>(descendants, r => r is not SkinnedMeshRenderer, _meshRenderers);
        AddFirst<SkinnedMeshRenderer, MeshRenderer>(descendants, _ => true, _meshRenderers);
        AddFirst<SpriteRenderer, SpriteRenderer>(descendants, _ => true, _spriteRenderers);
        _renderersInitialized = true;
    }

    private static void CollectDescendants(SceneObject parent, List<SceneObject> into)
    {
        foreach (SceneObject child in parent.Children)
        {
            into.Add(child);
            // Depth first: a child precedes its own descendants, and the starting object itself is
            // not added.
            CollectDescendants(child, into);
        }
    }

    private static void AddFirst<T, TList>(List<SceneObject> objects, Func<T, bool> fits, List<TList> into)
        where T : Component, TList
    {
        foreach (SceneObject obj in objects)
        {
            // Takes at most one fitting component per object; further ones of the same kind on it
            // are not shaded.
            T? found = obj.GetComponents<T>().FirstOrDefault(fits);
            if (found != null)
            {
                into.Add(found);
            }
        }
    }

    private void TweenSprites(Color to)
    {
        foreach (SpriteRenderer sprite in _spriteRenderers.Where(s => !s.IsDestroyed))
        {
            // Ends the earlier fade, so that a quick Shade then Unshade does not leave two tweens
            // driving one colour.
            Tween.KillAll(sprite);
            Tween.Color(sprite, to, ShadeTime);
        }
    }
}
