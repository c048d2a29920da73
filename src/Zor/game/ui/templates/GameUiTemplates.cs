using Engine;
using Zor.Game.Settings;
using Zor.Game.UI.Settings;

namespace Zor.Game.UI;

/// <summary>
/// Registers the common UI: every template builder, the "game_ui" table of template names, the
/// "smiles_resources" faces and the shared shapes. The desktop start and the tests call it once per world.
/// </summary>
public static class GameUiTemplates
{
    public static void Register(World world)
    {
        Assets.Register(GameUiSprites.AssetName, () => new GameUiSprites());
        Assets.Register(SmilesUiResources.AssetName, SmileSprites.Build);
        Assets.Register(GameUiResourceMap.AssetName, BuildResourceMap);
        HudTemplates.Register(world);
        WindowTemplates.Register(world);
        EffectTemplates.Register(world);
        TutorialTemplates.Register(world);
        PromptWindowTemplates.Register(world);
    }

    public static GameUiResourceMap BuildResourceMap() => new()
    {
        Window = WindowTemplates.Window,
        LeftPanel = HudTemplates.LeftPanel,
        RightPanel = HudTemplates.RightPanel,
        TopPanel = HudTemplates.TopPanel,
        Tutorial = TutorialTemplates.Tutorial,
        Overlay = EffectTemplates.Overlay,
        SimpleAlert = WindowTemplates.SimpleAlert,
        PopupText = EffectTemplates.PopupText,
        Bubble = EffectTemplates.Bubble,
        LoadingWindow = EffectTemplates.LoadingWindow,
        FlyingRewardWindow = EffectTemplates.FlyingRewardWindow,
        SuccessfulPurchaseWindow = EconomyTemplates.SuccessWindow,
        PromoPlacementWindow = WindowTemplates.PromoPlacementWindow,
        DailyRewardWindow = DailyRewardTemplates.Window,
        CinemaSubmitWindow = PromptWindowTemplates.CinemaSubmitWindow,
        RateUsWindow = PromptWindowTemplates.RateUsWindow,
    };
}
