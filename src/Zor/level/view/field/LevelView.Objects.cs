using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>Making the object views and the effects they ask for.</summary>
public partial class LevelView
{
    /// <summary>The view of an object, with its appear animation.</summary>
    public void CreateInitialObject(IDisplayingObject obj) => CreateObject(obj, instant: false);

    /// <summary>An object the model made during play: its view appears and holds the turn meanwhile.</summary>
    public void SpawnObject(IDisplayingObject obj) => CreateObject(obj, instant: false);

    /// <summary>The template of an id: the map's when it names one, else the level's own.</summary>
    public string? GetFieldObjectTemplate(FieldObjectId id) =>
        _graphicsByMap?.GetTemplate(id) ?? RequireGraphics().GetTemplate(id);

    public string? GetFieldObjectSkin(FieldObjectId id) =>
        _graphicsByMap?.GetSkin(id) ?? RequireGraphics().GetSkin(id);

    /// <summary>
    /// The effect of an id under the root: a finished one of its template parked under this view when
    /// there is one, played afresh, else a new one. Only a lone particle burst is parked (see
    /// <see cref="CanPark"/>); everything is destroyed with the view.
    /// </summary>
    public SceneObject? InstantiateEffect(string id, SceneObject root)
    {
        string? template = _foParticlesDb?.GetTemplate(id);
        if (template == null)
        {
            return null;
        }

        if (_parkedEffects.TryGetValue(template, out Stack<DestroyParticles>? parked))
        {
            while (parked.TryPop(out DestroyParticles? again))
            {
                if (!again.IsDestroyed)
                {
                    again.Replay(root);
                    again.Park = _parkEffect;
                    return again.SceneObject;
                }
            }
        }

        SceneObject? made = InstantiateUnder(template, root, "effect", id);
        DestroyParticles? burst = made?.GetComponent<DestroyParticles>();
        if (burst != null && CanPark(made!))
        {
            burst.Template = template;
            burst.Park = _parkEffect;
        }

        return made;
    }

    /// <summary>A one-shot effect of the effects table, at the target, under the field root.</summary>
    public SceneObject? PlayEffectForObject(string id, SceneObject target)
    {
        SceneObject? effect = InstantiateEffect(id, RequireFieldRoot());
        if (effect != null)
        {
            effect.Transform.Position = target.Transform.Position;
        }

        return effect;
    }

    /// <summary>Starts the lasting effect of a target (one per target) or stops it.</summary>
    public void PlayTempEffectForObject(string id, SceneObject target, bool play)
    {
        bool running = _tempFx.TryGetValue(target, out DestroyParticles? effect);
        if (play && !running)
        {
            DestroyParticles? started = PlayEffectForObject(id, target)?.GetComponent<DestroyParticles>();
            if (started != null)
            {
                // Its owner stops it later by this reference: it is never parked and handed to another.
                started.Park = null;
                _tempFx[target] = started;
            }
        }
        else if (!play && running)
        {
            effect!.Destroy();
            _tempFx.Remove(target);
        }
    }

    private void CreateObject(IDisplayingObject obj, bool instant)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!obj.IsVisible)
        {
            return;
        }

        SceneObject? created = Instantiate(GetFieldObjectTemplate(obj.Id), obj.Id.ToString());
        if (created == null)
        {
            return;
        }

        switch (obj.Id)
        {
            case FieldObjectId.Cell:
                WireCell(created.GetComponent<CellView>(), obj, instant);
                break;
            case FieldObjectId.Hero:
                WireHero(created.GetComponent<HeroView>(), obj, instant);
                break;
            case FieldObjectId.BossBomber:
                WireBomber(created.GetComponent<BossView>(), obj, instant);
                break;
            case FieldObjectId.RoadCell:
                WireRoadCell(created.GetComponent<RoadCellView>(), obj, instant);
                break;
            case FieldObjectId.BombBooster when created.GetComponent<BombBoosterView>() is BombBoosterView bomb:
                WireBombBooster(bomb, obj, instant);
                break;
            case FieldObjectId.Snow when created.GetComponent<SnowView>() is SnowView snow:
                WireSnow(snow, obj, instant);
                break;
            case FieldObjectId.SmallMovable when created.GetComponent<SmallMovableEnemyView>() is SmallMovableEnemyView small:
                WireSmallEnemy(small, obj, instant);
                break;
            default:
                WireDefault(created.GetComponent<ObjectView>(), obj, instant);
                break;
        }
    }

    private void WireCell(CellView? view, IDisplayingObject obj, bool instant)
    {
        if (view != null)
        {
            view.OnClick = OnCellClicked;
            WireTile(view, obj, instant);
        }
    }

    private void WireRoadCell(RoadCellView? view, IDisplayingObject obj, bool instant)
    {
        if (view != null)
        {
            view.OnClick = OnCellClicked;
            WireTile(view, obj, instant);
        }
    }

    /// <summary>Tiles and road tiles get their effect callback only once they are initialised.</summary>
    private void WireTile(ObjectView view, IDisplayingObject obj, bool instant)
    {
        view.Initialize(obj, instant);
        view.PlayEffect = PlayEffectForObject;
        _objects.Add(view);
    }

    private void WireHero(HeroView? view, IDisplayingObject obj, bool instant)
    {
        if (view == null)
        {
            return;
        }

        _hero = view;
        view.PlayEffect = PlayEffectForObject;
        view.Initialize(obj, instant);
    }

    private void WireBomber(BossView? view, IDisplayingObject obj, bool instant)
    {
        if (view == null)
        {
            return;
        }

        _boss = view;
        view.PlayEffect = PlayEffectForObject;
        view.Initialize(obj, instant);
        view.SetVisible(_bossVisible, false);
    }

    /// <summary>The bomb booster plays its effects through its own player.</summary>
    private void WireBombBooster(BombBoosterView view, IDisplayingObject obj, bool instant)
    {
        view.PlayEffect = PlayEffectForObject;
        view.Initialize(obj, instant);
        _objects.Add(view);
    }

    /// <summary>Listed before it is shown, so the snow outline it asks for already counts it.</summary>
    private void WireSnow(SnowView view, IDisplayingObject obj, bool instant)
    {
        _objects.Add(view);
        view.PlayEffect = PlayEffectForObject;
        view.Initialize(obj, instant, GenerateSnowOutline);
    }

    /// <summary>The small enemy rides the wheels this view keeps for the stacks of three.</summary>
    private void WireSmallEnemy(SmallMovableEnemyView view, IDisplayingObject obj, bool instant)
    {
        view.PlayEffect = PlayEffectForObject;
        view.PlayTempEffect = PlayTempEffectForObject;
        view.Initialize(obj, instant, this);
        view.Root = Transform;
        view.EventObserver = this;
        _objects.Add(view);
    }

    // A template without a view stays in the scene, unmanaged.
    private void WireDefault(ObjectView? view, IDisplayingObject obj, bool instant)
    {
        if (view == null)
        {
            return;
        }

        string? skin = GetFieldObjectSkin(obj.Id);
        if (skin != null)
        {
            view.SetSkin(LoadTexture(skin));
        }

        view.PlayEffect = PlayEffectForObject;
        view.PlayTempEffect = PlayTempEffectForObject;
        view.Initialize(obj, instant);
        view.Root = Transform;
        view.EventObserver = this;
        _objects.Add(view);
    }

    /// <summary>A registered template under the field root; a missing one is a broken asset, logged and skipped.</summary>
    private SceneObject? Instantiate(string? template, string what) => InstantiateUnder(template, RequireFieldRoot(), what);

    private SceneObject? InstantiateUnder(string? template, SceneObject parent, string what, string? id = null)
    {
        if (template == null || !World.Current.Templates.Contains(template))
        {
            Log.Error($"{Name}: no template for {what}{(id == null ? string.Empty : " " + id)} ({template ?? "none named"})");
            return null;
        }

        return World.Current.Templates.Instantiate(template, parent);
    }

    /// <summary>
    /// Whether a finished effect can be played again as new: a burst alone on its object (no children,
    /// nothing but its particles and their remover), whose fresh state is known.
    /// </summary>
    private static bool CanPark(SceneObject effect)
    {
        if (effect.Children.Count > 0)
        {
            return false;
        }

        foreach (Component component in effect.Components)
        {
            if (component is not (ParticleSystem or DestroyParticles))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A finished burst goes inactive under this view until the next effect of its template.</summary>
    private void ParkEffect(DestroyParticles effect)
    {
        string? template = effect.Template;
        if (IsDestroyed || template == null)
        {
            effect.SceneObject.Destroy();
            return;
        }

        effect.Park = null;
        effect.SceneObject.SetActive(false);
        effect.SceneObject.SetParent(SceneObject, keepWorld: false);
        if (!_parkedEffects.TryGetValue(template, out Stack<DestroyParticles>? parked))
        {
            parked = new Stack<DestroyParticles>();
            _parkedEffects[template] = parked;
        }

        parked.Push(effect);
    }

    /// <summary>A texture asset by name, or the texture of a sprite sheet of that name.</summary>
    private static Texture2D? LoadTexture(string name) => Assets.TryLoad<object>(name) switch
    {
        Texture2D texture => texture,
        SpriteSheet sheet => sheet.Texture,
        _ => null,
    };
}
