/*
 * Drives an accessory panel through an accessory controller and checks how its tiles are ordered
 * and what a tap does at each stage of collecting a set. The constructor registers the tile
 * template, then creates the controller and the panel, and Initialize ties the two together. The
 * tests add pieces straight to the controller and read the result from the tiles. Values the panel
 * passes to its popup callback collect in _popups.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.UI;

namespace Zor.Tests.Game.Economy.Accessories;

public class AccessoryPanelTests : EconomyTest
{
    private const string Element = "TestAccessoryElement";
    private readonly List<bool> _popups = new();
    private readonly AccessoryController _accessories;
    private readonly AccessoryPanel _panel;

    public AccessoryPanelTests()
    {
        // Registered before Initialize runs, because BuildPanel gives the panel this template's
        // name to make its tiles from.
        World.Templates.Register(Element, () =>
        {
            var node = new SceneObject(Element);
            node.AddComponent<RectTransform>();
            node.AddComponent<Button>();
            AccessoryPanelElement element = node.AddComponent<AccessoryPanelElement>();
            element._animator = node.AddComponent<Animator>();
            var controller = new AnimatorController("element");
            controller.AddInt("State");
            controller.AddLayer().AddState("Idle");
            element._animator.Controller = controller;
            element._panelCheck = new SceneObject("Check", node);
            element._text = new SceneObject("Text", node).AddComponent<Text>();
            return node;
        });
        _accessories = new AccessoryController();
        _panel = BuildPanel();
        _panel.Initialize(_accessories, _popups.Add);
    }

    /// <summary>
    /// Used without Show in the tapping test, so the tiles must exist once Initialize has run.
    /// Single throws if a type has no tile or more than one.
    /// </summary>
    private AccessoryPanelElement ElementOf(AccessoryType type) =>
        _panel.SceneObject.GetComponentsInChildren<AccessoryPanelElement>().Single(e => e.Type == type);

    [Fact]
    public void Crafted_sets_come_first_then_sets_with_pieces_then_the_rest()
    {
        // Five pirate pieces and ten hunter pieces complete those sets, two leave the indian set
        // partial, and the pilot set has none. The partial set is added between the complete ones,
        // so plain insertion order would fail.
        _accessories.AddAccessoryPiece(AccessoryType.PirateSet, 5);
        _accessories.AddAccessoryPiece(AccessoryType.IndianSet, 2);
        _accessories.AddAccessoryPiece(AccessoryType.HunterSet, 10);
        _panel.Show();
        // OfType drops children that carry no tile component, so the array holds the tiles in
        // child order.
        AccessoryType[] order = _panel.SceneObject.Children.Select(c => c.GetComponent<AccessoryPanelElement>()).OfType<AccessoryPanelElement>().Select(e => e.Type).ToArray();
        Assert.Equal(new[] { AccessoryType.PirateSet, AccessoryType.HunterSet, AccessoryType.IndianSet, AccessoryType.PilotSet }, order);
        Assert.Equal(AccessoryType.PirateSet, _panel.FirstButton!.GetComponent<AccessoryPanelElement>()!.Type);
    }

    [Fact]
    public void Tapping_sets_crafts_wears_and_takes_off()
    {
        _accessories.AddAccessoryPiece(AccessoryType.PirateSet, 4);
        _accessories.AddAccessoryPiece(AccessoryType.HunterSet, 10);
        AccessoryPanelElement pirate = ElementOf(AccessoryType.PirateSet);
        AccessoryPanelElement hunter = ElementOf(AccessoryType.HunterSet);
        Host.Step();
        Assert.Equal("4/5", pirate._text!.Value);
        Assert.Equal(AccessoryPanelElement.Parameter.StateValue.New, hunter.CurrentState(_accessories));
        Assert.True(hunter._panelCheck!.ActiveSelf);
        Assert.False(pirate._panelCheck!.ActiveSelf);

        // The first tap wears the complete set. The second takes it off: the selection returns to
        // Default and the state becomes FoundNotActive, not New again.
        hunter.OnClick();
        Assert.Equal(AccessoryType.HunterSet, _accessories.SelectedAccessory);
        Assert.Equal(AccessoryPanelElement.Parameter.StateValue.FoundActive, hunter.CurrentState(_accessories));
        hunter.OnClick();
        Assert.Equal(AccessoryType.Default, _accessories.SelectedAccessory);
        Assert.Equal(AccessoryPanelElement.Parameter.StateValue.FoundNotActive, hunter.CurrentState(_accessories));

        // Neither set is complete: pirate has 4 of 5 pieces and reports true, pilot has none and
        // reports false. The cheat call then completes the pirate set.
        pirate.OnClick();
        ElementOf(AccessoryType.PilotSet).OnClick();
        Assert.Equal(new[] { true, false }, _popups);
        _accessories.AddAccessoryPiece_Cheater(AccessoryType.PirateSet);
        Assert.Equal(AccessoryPanelElement.Parameter.StateValue.New, pirate.CurrentState(_accessories));
    }

    private AccessoryPanel BuildPanel()
    {
        SceneObject node = UiBuild.Node("AccessoryPanel", Layers.Windows.SceneObject, new Vector2(800, 800), Vector2.Zero);
        node.AddComponent<CanvasGroup>();
        Animator animator = node.AddComponent<Animator>();
        animator.Controller = AppearingAnimations.FadeAndScale("panel");
        AccessoryPanel panel = node.AddComponent<AccessoryPanel>();
        panel._buttonTemplate = Element;
        return panel;
    }
}
