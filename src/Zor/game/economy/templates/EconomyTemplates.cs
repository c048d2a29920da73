using System.Numerics;
using Engine;
using Zor.Game.Settings;
using Zor.Game.UI.Settings;

namespace Zor.Game.UI;

/// <summary>
/// Registers the economy's UI: the "coins_ui", "lives_ui" and "piggy_bank_ui" template tables,
/// the lot icons "Coins.UiResources", and every template they name. The desktop start and the
/// tests call it once per world, after the common UI.
/// </summary>
public static class EconomyTemplates
{
    public const string CoinsUi = "coins_ui";
    public const string LivesUi = "lives_ui";
    public const string PiggyBankUi = "piggy_bank_ui";
    public const string LotIcons = "Coins.UiResources";

    public const string CoinsPanel = "CoinsPanel";
    public const string HeartsPanel = "HeartsPanel";
    public const string BankWindow = "BankWindow";
    public const string SuccessWindow = "SuccessfulPurchaseWindow";
    public const string OfferWindow = "OfferWindow";
    public const string HeartsWindow = "HeartsWindow";
    public const string AddHeartsWindow = "AdditionalHeartsWindow";
    public const string PiggyBankWindow = "PiggyBankWindow";
    public const string AdStandInWindow = "AdStandInWindow";

    public static void Register(World world)
    {
        Assets.Register(CoinsUi, () => new UiResourceMap { Panel = CoinsPanel, Window = BankWindow, SuccessWindow = SuccessWindow, OfferWindow = OfferWindow });
        Assets.Register(LivesUi, () => new UiResourceMap { Panel = HeartsPanel, Window = HeartsWindow, AddWindow = AddHeartsWindow });
        Assets.Register(PiggyBankUi, () => new UiResourceMap { Window = PiggyBankWindow });
        Assets.Register(LotIcons, BuildLotIcons);
        world.Templates.Register(CoinsPanel, HudCounterTemplates.BuildCoinsPanel);
        world.Templates.Register(HeartsPanel, HudCounterTemplates.BuildHeartsPanel);
        BankTemplates.Register(world);
        world.Templates.Register(SuccessWindow, EconomyWindowTemplates.BuildSuccessWindow);
        world.Templates.Register(OfferWindow, EconomyWindowTemplates.BuildOfferWindow);
        world.Templates.Register(HeartsWindow, EconomyWindowTemplates.BuildHeartsWindow);
        world.Templates.Register(AddHeartsWindow, EconomyWindowTemplates.BuildAdditionalHeartsWindow);
        world.Templates.Register(PiggyBankWindow, EconomyWindowTemplates.BuildPiggyBankWindow);
        world.Templates.Register(AdStandInWindow, EconomyWindowTemplates.BuildAdStandInWindow);
        DailyRewardTemplates.Register(world);
    }

    /// <summary>An icon per lot short id: coins as discs, packs as boxes, the piggy bank as a heart, offers as stars.</summary>
    public static UiGraphicResources BuildLotIcons()
    {
        GameUiSprites sprites = GameUiSprites.Load();
        var icons = new UiGraphicResources();
        foreach (string key in new[] { "coins_small", "coins_medium", "coins_large" })
        {
            icons._iconsList.Add(new UiGraphicResources.IconPair(key, sprites.Disc));
        }

        foreach (string key in new[] { "pack_small", "pack_large", "starter_pack" })
        {
            icons._iconsList.Add(new UiGraphicResources.IconPair(key, sprites.Box));
        }

        icons._iconsList.Add(new UiGraphicResources.IconPair("piggy_bank", sprites.Heart));
        icons._iconsList.Add(new UiGraphicResources.IconPair("piggy_bank_super", sprites.Heart));
        icons._iconsList.Add(new UiGraphicResources.IconPair("offer_special", sprites.Star));
        icons._iconsList.Add(new UiGraphicResources.IconPair("offer_weekend", sprites.Star));
        return icons;
    }

    /// <summary>The colour of coins everywhere in the economy's UI.</summary>
    public static readonly Color Gold = Color.FromHex("#F2C14E");

    /// <summary>A white shape of the common set, tinted, as a node.</summary>
    internal static Image Icon(string name, SceneObject parent, Sprite sprite, Color colour, Vector2 size, Vector2 position) =>
        UiBuild.Picture(UiBuild.Node(name, parent, size, position), colour, sprite);

    internal static Text Text(string name, SceneObject parent, string value, float fontSize, Color colour, Vector2 size, Vector2 position) =>
        UiBuild.Label(UiBuild.Node(name, parent, size, position), value, fontSize, colour);
}
