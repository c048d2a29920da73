/*
 * Checks the short-lived overlays of a level, which are the combo popup and splash, the damage
 * penalty and the notice that moves ran out, along with the relay that reports a closing state.
 * LevelUi opens an overlay under the windows layer, where the tests find it by type with Windows
 * or by its animator with Live. Host.Step advances the frames in which animators play and closed
 * overlays disappear.
 */
using System.Numerics;
using Engine;
using Zor.Level;
using Zor.Level.UI;

namespace Zor.Tests.Level.UI;

public class SplashTests : LevelUiTest
{
    public enum Kind
    {
        ComboPopup,
        ComboSplash,
        DamagePenalty,
        NoValidMoves,
    }

    /// <summary>
    /// The second value names the animator state whose end removes the overlay: the combo kinds go
    /// on leaving "Open", the other two on leaving "Close".
    /// </summary>
    [Theory]
    [InlineData(Kind.ComboPopup, "Open")]
    [InlineData(Kind.ComboSplash, "Open")]
    [InlineData(Kind.DamagePenalty, "Close")]
    [InlineData(Kind.NoValidMoves, "Close")]
    public void A_splash_removes_itself_when_its_animator_leaves_the_named_state(Kind kind, string state)
    {
        LevelUi hud = Hud();
        Show(hud, kind);
        Host.Step();
        Animator animator = Live().Single();
        int named = Animator.StringToHash(state);
        bool entered = false;
        bool left = false;
        // The limit of 600 frames turns a stuck animator into a failed assertion on left instead
        // of an endless loop.
        for (int frame = 0; frame < 600 && !left; frame++)
        {
            bool inside = animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == named;
            // Remembers that the state was seen at least once. Being outside it counts as leaving
            // only after that, so the states played beforehand are not mistaken for the end.
            entered |= inside;
            left = entered && !inside;
            // Until the state has been left, the overlay must not be marked for destruction; this
            // catches a removal that comes too early.
            Assert.True(left || !animator.SceneObject.DestroyPending, "removed before leaving the state");
            Host.Step();
        }

        Host.Step();
        Assert.True(left);
        Assert.Empty(Live());
    }

    /// <summary>
    /// A great combo replaces the text with a picture: combo 9 passes "x9", yet the text ends up
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(5, false, "x5", "level_combo_amazing")]
    [InlineData(9, true, "", "level_combo_purrfection")]
    public void A_combo_splash_is_good_with_its_text_or_great_with_its_picture(int combo, bool great, string text, string sound)
    {
        LevelUi hud = Hud();

        hud.ShowComboSplash($"x{combo}", great);

        ComboSplash splash = Windows<ComboSplash>().Single();
        Assert.Equal(text, splash._text!.Value);
        Assert.Same(great ? splash._greatComboSprite : splash._goodComboSprite, splash._image!.Sprite);
        Assert.Contains(sound, Sounds.Played);
    }

    [Fact]
    public void The_combo_popup_shows_the_count_at_the_hero_and_goes_at_the_next_turn()
    {
        LevelUi hud = Hud();

        hud.ShowComboPopup(3, Vector3.Zero);
        ComboPopup popup = Windows<ComboPopup>().Single();
        Assert.Equal("x3", popup._text!.Value);
        Assert.Equal(ComboPopup.ContainerName, popup.SceneObject.Parent!.Name);

        hud.HideComboPopup();
        Host.Step();
        Assert.Empty(Windows<ComboPopup>());
        // Hiding again with no popup open must pass without an exception.
        hud.HideComboPopup();
    }

    [Theory]
    [InlineData(true, "moves")]
    [InlineData(false, "seconds")]
    public void The_damage_penalty_tells_the_amount_and_its_unit(bool moves, string unit)
    {
        LevelUi hud = Hud();
        hud.OnHeroDamaged(2);
        DamagePenaltySplash fromHud = Windows<DamagePenaltySplash>().Single();
        Assert.Equal("moves", fromHud._type!.Value);

        // The HUD's own call above shows "moves" for the default stage. Initializing the same
        // splash again must overwrite both amount and unit, so 2 becomes 3 and the unit follows
        // the flag.
        fromHud.Initialize(moves, 3);

        Assert.Equal("3", fromHud._penalty!.Value);
        Assert.Equal(unit, fromHud._type.Value);
    }

    [Fact]
    public void The_notification_relay_tells_only_once()
    {
        var relay = new MovesNotificationSplashSmb();
        int told = 0;
        relay.OnHide += () => told++;
        var info = new AnimatorStateInfo(MovesNotificationSplashSmb.Close, 0, 1f, 1f, 1f, false);

        // The same exit is reported twice and the event must be raised for the first alone. The
        // null animator works as long as the relay does not use it on this path.
        relay.OnStateExit(null!, info, 0);
        relay.OnStateExit(null!, info, 0);

        Assert.Equal(1, told);
    }

    /// <summary>
    /// Maps a kind to the HUD call that opens it, since attribute data can carry an enum value but
    /// not a call. The default branch serves NoValidMoves.
    /// </summary>
    private void Show(LevelUi hud, Kind kind)
    {
        switch (kind)
        {
            case Kind.ComboPopup:
                hud.ShowComboPopup(2, Vector3.Zero);
                break;
            case Kind.ComboSplash:
                hud.ShowComboSplash("x6", false);
                break;
            case Kind.DamagePenalty:
                hud.OnHeroDamaged(1);
                break;
            default:
                hud.OnMovesEnded();
                break;
        }
    }

    /// <summary>
    /// Leaves out animators already destroyed or waiting for it, because a removed overlay can
    /// still be found in the hierarchy until its destruction is carried out.
    /// </summary>
    private List<Animator> Live() => Game.Ui.Layers.Windows.SceneObject.GetComponentsInChildren<Animator>()
        .Where(a => !a.SceneObject.DestroyPending && !a.IsDestroyed)
        .ToList();
}
