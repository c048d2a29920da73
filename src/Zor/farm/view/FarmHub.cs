using Engine;

namespace Zor.MergeFarm;

/// <summary>The farm's hub: the anchors of the field, the hero and the level reel, set in its template.</summary>
public class FarmHub : Component
{
    public Transform? _fieldAnchor;
    public Transform? _heroAnchor;
    public Transform? _mapAnchor;

    public Transform FieldAnchor => _fieldAnchor ?? throw Missing(nameof(FieldAnchor));

    public Transform HeroAnchor => _heroAnchor ?? throw Missing(nameof(HeroAnchor));

    public Transform MapAnchor => _mapAnchor ?? throw Missing(nameof(MapAnchor));

    private static InvalidOperationException Missing(string anchor) => new($"The farm hub has no {anchor}");
}
