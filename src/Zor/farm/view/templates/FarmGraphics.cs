using Engine;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>
/// The farms' graphics assets "FarmGraphicSettings 1" and "2", made in code and registered with every
/// template they name: the hub, the farm's field, the drop marker, the hero, the reel with its
/// decorations, a view per zone and object type the farm's settings hold, the four effects and the
/// three story characters at their zones. The farm HUD's templates and assets come with them.
/// </summary>
public static class FarmGraphics
{
    public const string PigeonChefKey = "pigeonchef";
    public const string PigeonPirateKey = "pigeonpirate";
    public const string PussyCatKey = FarmView.PussyCatKey;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        FarmSceneTemplates.Register(world);
        FarmObjectTemplates.Register(world);
        FarmZoneTemplates.Register(world);
        FarmCharacterTemplates.Register(world);
        FarmReelTemplates.Register(world);
        FarmUiTemplates.Register(world);
        for (int farm = 0; farm < 2; farm++)
        {
            int number = farm;
            Assets.Register(FarmGraphicSettings.AssetNamePrefix + (farm + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), () => Build(number));
        }
    }

    /// <summary>The graphics of a farm (0 or 1), its views listed for what its settings hold.</summary>
    public static FarmGraphicSettings Build(int farm)
    {
        FarmSettings settings = FarmSettings.Load(farm);
        var graphics = new FarmGraphicSettings
        {
            _hub = FarmSceneTemplates.HubTemplate,
            _field = FarmSceneTemplates.FieldTemplate(farm),
            _projection = FarmSceneTemplates.ProjectionTemplate,
            _hero = FarmCharacterTemplates.HeroTemplate,
            _reel = FarmReelTemplates.Reel,
        };
        graphics._zoneGraphics.Array = settings.ZoneOrder
            .Select(zone => new FarmGraphicSettings.ZoneEntry { Type = zone, View = FarmZoneTemplates.Template(zone) })
            .ToArray();
        graphics._objectGraphics.Array = ObjectTypes(settings)
            .Select(type => new FarmGraphicSettings.ObjectEntry { Type = type, View = FarmObjectTemplates.ObjectTemplate(type) })
            .ToArray();
        graphics._effectGraphics.Array = new[]
        {
            Effect(FarmView.MergeEffect, FarmSceneTemplates.MergeEffectTemplate),
            Effect(FarmView.TeleportEffect, FarmSceneTemplates.TeleportEffectTemplate),
            Effect(FarmView.ZoneMergeEffect, FarmSceneTemplates.ZoneMergeEffectTemplate),
            Effect(FarmView.ZoneMergeFinishEffect, FarmSceneTemplates.ZoneMergeFinishEffectTemplate),
        };
        graphics._reelGraphics.Array = FarmReelTemplates.Decorations(farm + 1);
        graphics._characterGraphics.Array = Characters(farm)
            .Where(entry => settings.ZoneOrder.Contains(entry.Zone))
            .ToArray();
        graphics.OnLoaded();
        return graphics;
    }

    /// <summary>Every type a wish or a drop of the farm names.</summary>
    private static IEnumerable<FarmObjectType> ObjectTypes(FarmSettings settings) =>
        settings.ObjectLevels.Keys.Concat(settings.FarmDrop.Select(d => d.Type)).Distinct().OrderBy(t => t);

    /// <summary>The chef cooks at the fire, the pirate keeps the pier, the pussycat the pool; on the second farm the bar, the stage and the garden.</summary>
    private static FarmGraphicSettings.CharacterEntry[] Characters(int farm) => farm == 0
        ? new[]
        {
            Character(PigeonChefKey, FarmZoneType.Zone1Fire, FarmCharacterTemplates.PigeonChefTemplate),
            Character(PigeonPirateKey, FarmZoneType.Zone1Pier, FarmCharacterTemplates.PigeonPirateTemplate),
            Character(PussyCatKey, FarmZoneType.Zone1Pool, FarmCharacterTemplates.PussyCatTemplate),
        }
        : new[]
        {
            Character(PigeonChefKey, FarmZoneType.Zone2Bar, FarmCharacterTemplates.PigeonChefTemplate),
            Character(PigeonPirateKey, FarmZoneType.Zone2Scene, FarmCharacterTemplates.PigeonPirateTemplate),
            Character(PussyCatKey, FarmZoneType.Zone2Garden, FarmCharacterTemplates.PussyCatTemplate),
        };

    private static FarmGraphicSettings.EffectEntry Effect(string key, string template) => new() { Key = key, Template = template };

    private static FarmGraphicSettings.CharacterEntry Character(string key, FarmZoneType zone, string template) =>
        new() { Key = key, Zone = zone, Template = template };
}
