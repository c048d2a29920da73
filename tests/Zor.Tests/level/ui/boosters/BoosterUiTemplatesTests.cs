/*
 * Checks the booster templates and the resources that hold a picture for a booster kind. The
 * constructor registers the templates in World, and xUnit builds a new instance per test, so a
 * test can load the resources by name or instantiate the panel right away. The panel takes its
 * pictures, counts and click handler as functions, which lets a test supply its own count and
 * record the clicks.
 */
using Engine;
using Zor.Level;
using Zor.Level.Boosters;
using Zor.Level.Boosters.UI;
using Zor.Tests.Game.Economy;

namespace Zor.Tests.Level.UI.Boosters;

public sealed class BoosterUiTemplatesTests : EconomyTest
{
    public BoosterUiTemplatesTests() => BoosterUiTemplates.Register(World);

    [Fact]
    public void The_resources_name_the_templates_and_give_every_kind_its_own_picture()
    {
        BoostersUiResources resources = Assets.Load<BoostersUiResources>(BoostersUiResources.AssetName);

        Assert.Equal(BoosterUiTemplates.Icon, resources.Icon);
        Assert.Equal(BoosterUiTemplates.Panel, resources.Panel);
        // Both sides are sorted because a dictionary promises no order. Equality then means that
        // no kind lacks a picture and no unknown key is present, while the distinct count below
        // rules out a shared one.
        Assert.Equal(Enum.GetValues<BoosterType>().Order(), resources.Icons.Keys.Order());
        Assert.Equal(3, resources.Icons.Values.Distinct().Count());
    }

    [Fact]
    public void A_later_picture_of_a_kind_replaces_an_earlier_one()
    {
        var first = new Sprite(new Texture2D(2, 2), "first");
        var second = new Sprite(new Texture2D(2, 2), "second");
        var resources = new BoostersUiResources();
        resources._iconsList.Add(new BoostersUiResources.IconPair(BoosterType.Rocket, first));
        // Two pairs for one kind must not throw: the later one wins. A kind without a pair is
        // simply absent from Icons.
        resources._iconsList.Add(new BoostersUiResources.IconPair(BoosterType.Rocket, second));

        Assert.Same(second, resources.Icons[BoosterType.Rocket]);
        Assert.False(resources.Icons.ContainsKey(BoosterType.MegaBomb));
    }

    /// <summary>
    /// A count of -1 stands for a locked booster and hides the badge, whereas 0 still shows it.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f)]
    [InlineData(0, 1f)]
    [InlineData(4, 1f)]
    [InlineData(int.MaxValue, 1f)]
    public void The_icon_hides_its_count_badge_only_for_a_locked_count(int count, float badgeAlpha)
    {
        BoostersPanel panel = World.Templates.Instantiate(BoosterUiTemplates.Panel, Layers.Panels.SceneObject).GetComponent<BoostersPanel>()!;
        BoostersUiResources resources = Assets.Load<BoostersUiResources>(BoostersUiResources.AssetName);
        var clicks = new List<BoosterType>();
        panel.Initialize(BoosterUiTemplates.Icon, clicks.Add, _ => count);

        panel.SetBoosters([BoosterType.MegaBomb], type => resources.Icons[type]);
        // MegaBomb is the sole kind passed in, yet it sits at index 1 of three icons: a kind keeps
        // its fixed place whatever the level offers.
        BoosterIcon icon = panel.Icons[1];
        icon.SetCount(count, "x");
        // Gives the animator half a second to bring the badge to its final alpha before it is
        // read.
        Run(0.5f);

        Assert.Equal(3, panel.Icons.Count);
        Assert.Same(resources.Icons[BoosterType.MegaBomb], icon._icon!.Sprite);
        CanvasGroup? badge = icon.SceneObject.Children.First(c => c.Name == "Badge").GetComponent<CanvasGroup>();
        // The alpha comes from the badge's CanvasGroup if it has one, otherwise from the colour of
        // its Image.
        float alpha = badge?.Alpha ?? icon.SceneObject.Children.First(c => c.Name == "Badge").GetComponent<Image>()!.Color.A;
        Assert.Equal(badgeAlpha, alpha, 0.01f);
        // The click must reach the handler in all rows, including the one with count -1.
        icon._boosterButton!.OnClick.Invoke();
        Assert.Equal([BoosterType.MegaBomb], clicks);
    }
}
