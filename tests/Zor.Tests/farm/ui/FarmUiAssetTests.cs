/*
 * Holds the shipped HUD assets of both farms against the farm settings and the string table, so
 * that a wish, object level or text key added to the content without its picture or words fails
 * here. The expected sets are computed from the settings and then looked up through a FarmUi built
 * on the shipped resources. One test uses a cut-down icon array instead, to pin how a missing icon
 * is reported.
 */
using Engine;
using Zor.Game.UI;
using Zor.Localisation;
using Zor.MergeFarm;
using Zor.MergeFarm.Settings;
using Zor.UI;

namespace Zor.Tests.Farm.UI;

/// <summary>The shipped HUD assets of both farms against the shipped farm rules and the string table.</summary>
public class FarmUiAssetTests : FarmUiTest
{
    public FarmUiAssetTests()
    {
        Strings.Instance.ParseTSV(Assets.LoadText(Strings.AssetName));
        Strings.Instance.SetLocale("en");
    }

    /// <summary>
    /// HUD assets are numbered from 1 but farm settings from 0, hence the farm - 1 in the tests
    /// that use this data.
    /// </summary>
    public static TheoryData<int> Farms => new() { 1, 2 };

    [Theory]
    [MemberData(nameof(Farms))]
    public void Every_shipped_wish_goes_through_the_recipe_splash(int farm)
    {
        FarmSettings settings = FarmSettings.Load(farm - 1);
        FarmUi hud = HudOf(farm);
        List<ZoneWish> wishes = settings.ZoneWishes.Values.SelectMany(w => w).ToList();
        Assert.NotEmpty(wishes);

        foreach (ZoneWish wish in wishes)
        {
            // The splash shows two objects merging into the wished one, so the ingredient is one
            // level lower and a wish at level 0 could not be drawn.
            Assert.True(wish.Object.Level >= 1, $"{wish.Object} has no ingredients one level below");
            hud.ShowRecipe(wish.Object, null);
            // Splashes from earlier wishes are not closed here, so the last one found is taken as
            // the one just shown.
            NewRecipeSplash splash = Layers.Windows.SceneObject.GetComponentsInChildren<NewRecipeSplash>().Last();
            Assert.Equal(hud.GetFarmObjectIcon(wish.Object.Type, wish.Object.Level - 1), splash._itemA!.Sprite);
            Assert.Equal(hud.GetFarmObjectIcon(wish.Object.Type, wish.Object.Level), splash._result!.Sprite);
        }
    }

    [Theory]
    [MemberData(nameof(Farms))]
    public void Every_type_and_level_the_farm_can_hold_has_an_icon_of_its_own(int farm)
    {
        FarmSettings settings = FarmSettings.Load(farm - 1);
        FarmUi hud = HudOf(farm);

        // A farm holds what it drops and what its wishes ask for; two of the top wished level still merge once more.
        var held = new List<(FarmObjectType Type, int Level)>();
        foreach (FarmObjectType type in settings.ObjectLevels.Keys.Union(settings.FarmDrop.Select(d => d.Type)))
        {
            // Takes the higher of one level above the top wish and the top drop. A top wish of 3
            // with drops at level 0 gives 4, so levels 0 to 4 are checked. The nullable Max yields
            // null for a type that never drops, which then counts as 0.
            int top = Math.Max(settings.ObjectLevels.GetValueOrDefault(type) + 1, settings.FarmDrop.Where(d => d.Type == type).Max(d => (int?)d.Level) ?? 0);
            held.AddRange(Enumerable.Range(0, top + 1).Select(level => (type, level)));
        }

        // Guards the computed list itself: the farm's exit object has to be in it, or the loop
        // below would pass without covering that type.
        Assert.Contains(held, h => h.Type == (farm == 1 ? FarmObjectType.Object1Exit : FarmObjectType.Object2Exit));
        var pictures = new Dictionary<string, (FarmObjectType, int)>();
        foreach ((FarmObjectType type, int level) in held)
        {
            Sprite icon = hud.GetFarmObjectIcon(type, level)!;
            // The pixels serve as the key, so two separate sprites with the same drawing still
            // count as a clash.
            string pixels = Convert.ToBase64String(icon.Texture.Pixels);
            Assert.False(pictures.TryGetValue(pixels, out var twin), $"{type} at level {level} looks exactly like {twin}");
            pictures[pixels] = (type, level);
        }
    }

    [Fact]
    public void An_icon_the_asset_lacks_fails_naming_the_type_and_the_level()
    {
        FarmUiResources resources = FarmUiTemplates.Build();
        resources.RecipeSplash = FarmWindowTemplates.RecipeSplash;
        resources._objectIcons = new IconArray
        {
            Array = new[] { Entry(FarmObjectType.Object1House, 0), Entry(FarmObjectType.Object1House, 1) },
        };
        // The shortened array is put in place before OnLoaded, so the HUD is built on resources
        // that know only the house at levels 0 and 1.
        resources.OnLoaded();
        var hud = new FarmUi(Ui, Controller, resources);

        Assert.NotNull(hud.GetFarmObjectIcon(FarmObjectType.Object1House, 1));
        // Each case pairs a request with the type and level its error must name. The last one asks
        // for the recipe of a level 0 object, whose ingredient would be level -1, so the message
        // names -1 and not 0.
        foreach ((FarmObjectType type, int level, Action ask) in new (FarmObjectType, int, Action)[]
        {
            (FarmObjectType.Object1House, 2, () => hud.GetFarmObjectIcon(FarmObjectType.Object1House, 2)),
            (FarmObjectType.Object1Fire, 0, () => hud.GetFarmObjectIcon(FarmObjectType.Object1Fire, 0)),
            (FarmObjectType.Object1House, 2, () => hud.ShowRecipe(new FarmObjectPair(FarmObjectType.Object1House, 2), null)),
            (FarmObjectType.Object1House, -1, () => hud.ShowRecipe(new FarmObjectPair(FarmObjectType.Object1House, 0), null)),
        })
        {
            InvalidOperationException e = Assert.Throws<InvalidOperationException>(ask);
            Assert.Contains(type.ToString(), e.Message, StringComparison.Ordinal);
            Assert.Contains($"level {level}", e.Message, StringComparison.Ordinal);
        }

        // A recipe that fails must not leave a half-built splash behind, so the icons have to be
        // found before a window appears.
        Assert.Empty(Layers.Windows.SceneObject.GetComponentsInChildren<NewRecipeSplash>());
    }

    [Fact]
    public void Every_text_key_the_farm_hud_shows_is_in_the_string_table()
    {
        var keys = new List<string> { FarmUi.NoPlaceKey, FarmUi.UpgradeForMergeKey, FarmUi.NoPairKey };
        for (int farm = 0; farm < 2; farm++)
        {
            FarmSettings settings = FarmSettings.Load(farm);
            foreach (FarmZoneType zone in settings.ZoneOrder)
            {
                keys.Add(ZonePopup.ZoneNamePrefix + zone.ToString().ToLowerInvariant());

                // A merge may wait for any zone level from 0 to the one after the zone's last wish.
                int levels = settings.ZoneWishes.GetValueOrDefault(zone)?.Count ?? 0;
                // A zone with two wishes needs names for levels 0, 1 and 2, hence the count plus
                // one. A zone without wishes still needs level 0.
                keys.AddRange(Enumerable.Range(0, levels + 1).Select(level => FarmUi.ZoneLevelNameKey(zone, level)));
            }
        }

        foreach (string template in new[]
        {
            FarmWindowTemplates.RecipeSplash, FarmWindowTemplates.EndGameWindow, FarmWindowTemplates.SwitchFarmWindow,
            FarmWindowTemplates.NewObjectWindow, PromptWindowTemplates.RateUsWindow, PromptWindowTemplates.CinemaSubmitWindow,
        })
        {
            // Inactive children are included because a text hidden in the template can be switched
            // on later and needs its words too.
            List<string> shown = World.Templates.Instantiate(template).GetComponentsInChildren<TextInitializer>(includeInactive: true).Select(t => t.key).ToList();
            Assert.NotEmpty(shown);
            keys.AddRange(shown);
        }

        // A missing key comes back unchanged from Get. Comparing the filtered list with an empty
        // one makes a failure print the missing keys.
        Assert.Equal(Array.Empty<string>(), keys.Where(key => Strings.Get(key) == key).ToArray());
    }

    [Fact]
    public void The_game_ui_map_names_the_rate_us_and_watch_video_templates()
    {
        var map = Assets.Load<Zor.Game.Settings.GameUiResourceMap>(Zor.Game.Settings.GameUiResourceMap.AssetName);

        Assert.NotNull(World.Templates.Instantiate(map.RateUsWindow!).GetComponent<RateUsWindow>());
        Assert.NotNull(World.Templates.Instantiate(map.CinemaSubmitWindow!).GetComponent<CinemaSubmitWindow>());
    }

    /// <summary>
    /// Paints the sprite in code, so the cut-down array does not depend on the shipped pictures.
    /// </summary>
    private static IconArrayEntry Entry(FarmObjectType type, int level) => new() { Type = type, Sprite = FarmObjectIcons.Paint(type, level) };

    private FarmUi HudOf(int farm) => new(Ui, Controller, Assets.Load<FarmUiResources>(FarmUiResources.AssetNamePrefix + farm));
}
