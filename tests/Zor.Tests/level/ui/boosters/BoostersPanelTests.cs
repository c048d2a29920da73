/*
 * Builds a BoostersPanel by hand in a test scene and checks what its icons show, which clicks they
 * pass on, and how reminders, button positions and the opening notice behave. The constructor
 * registers the icon template and then builds the panel, which receives that template's name, a
 * click sink and a count source. Tests change _counts, act on the panel, then compare the Looks
 * strings or the kinds gathered in _clicks. xUnit creates the class anew for each test, so both
 * collections start fresh.
 */
using System.Numerics;
using Engine;
using Zor.Game.UI;
using Zor.Level;
using Zor.Level.Boosters.UI;
using Zor.Tests.Game.Economy;

namespace Zor.Tests.Level.UI.Boosters;

public sealed class BoostersPanelTests : EconomyTest
{
    private const string IconTemplate = "TestBoosterIcon";
    /// <summary>
    /// The sprite names matter, not the pixels: Look prints them, so "locked" in an expected string
    /// means this sprite was shown in place of the kind's own picture.
    /// </summary>
    private static readonly Sprite Locked = new(new Texture2D(2, 2), "locked");
    private static readonly Dictionary<BoosterType, Sprite> Pictures = new()
    {
        [BoosterType.Rocket] = new Sprite(new Texture2D(2, 2), "rocket"),
        [BoosterType.MegaBomb] = new Sprite(new Texture2D(2, 2), "megabomb"),
        [BoosterType.TripleRocket] = new Sprite(new Texture2D(2, 2), "triplerocket"),
    };

    /// <summary>
    /// Read through a lambda whenever the panel asks, so a changed entry reaches an icon only at
    /// the panel's next refresh. A kind missing here would throw in that lambda.
    /// </summary>
    private readonly Dictionary<BoosterType, int> _counts = new()
    {
        [BoosterType.Rocket] = 2,
        [BoosterType.MegaBomb] = 0,
        [BoosterType.TripleRocket] = 7,
    };

    private readonly List<BoosterType> _clicks = new();
    private readonly BoostersPanel _panel;

    public BoostersPanelTests()
    {
        World.Templates.Register(IconTemplate, BuildIcon);
        _panel = BuildPanel();
    }

    private static Sprite? Picture(BoosterType type) => Pictures.GetValueOrDefault(type);

    private static SceneObject BuildIcon()
    {
        var node = new SceneObject("BoosterIcon");
        var controller = new AnimatorController("icon");
        controller.AddInt("Count");
        // The only bool on this controller. The reminder test reads it through
        // BoosterIcon.Parameter.RemindActive, so the name must stay the same on both sides,
        // spelling included.
        controller.AddBool("IsRemaind");
        controller.AddLayer().AddState("Idle");
        node.AddComponent<Animator>().Controller = controller;
        BoosterIcon icon = node.AddComponent<BoosterIcon>();
        icon._animator = node.GetComponent<Animator>();
        icon._count = new SceneObject("Count", node).AddComponent<Text>();
        icon._icon = new SceneObject("Picture", node).AddComponent<Image>();
        icon._boosterButton = new SceneObject("Button", node).AddComponent<Button>();
        icon._addButton = new SceneObject("Add", node).AddComponent<Button>();
        icon._lockedIcon = Locked;
        icon._lockedAlpha = 0.4f;
        return node;
    }

    private BoostersPanel BuildPanel()
    {
        var node = new SceneObject("BoostersPanel", Layers.Panels.SceneObject);
        // Differs from all the anchor positions, so the position test can tell the panel's own
        // place from an icon's.
        node.Transform.Position = new Vector3(9, 9, 0);
        node.AddComponent<CanvasGroup>();
        node.AddComponent<Animator>().Controller = AppearingAnimations.FadeAndScale("panel");
        BoostersPanel panel = node.AddComponent<BoostersPanel>();
        // The anchors must be in the list before Initialize runs. They stand at x = 0, 100 and
        // 200, which is why MegaBomb, the second icon, is expected at (100, 0, 0).
        for (int i = 0; i < BoostersPanel.IconsCount; i++)
        {
            var anchor = new SceneObject("Anchor" + i, node);
            anchor.Transform.Position = new Vector3(i * 100, 0, 0);
            panel._anchors.Add(anchor.Transform);
        }

        panel.Initialize(IconTemplate, _clicks.Add, type => _counts[type]);
        return panel;
    }

    /// <summary>
    /// Packs kind, sprite name, alpha, count text and animator count into one line, so a single
    /// comparison covers the whole icon: an unlocked TripleRocket with 7 left reads "TripleRocket
    /// triplerocket 1.0 x7 7".
    /// </summary>
    private static string Look(BoosterIcon icon) =>
        $"{icon.Type} {icon._icon!.Sprite?.Name} {icon._icon.Color.A:0.0} {icon._count!.Value} {icon._animator!.GetInteger(BoosterIcon.Parameter.Count)}";

    private List<string> Looks() => _panel.Icons.Select(Look).ToList();

    /// <summary>Clicks every icon's two buttons.</summary>
    private void ClickAll()
    {
        // Both buttons report the icon's kind, so an unlocked icon adds two entries to _clicks and
        // a locked one adds none.
        foreach (BoosterIcon icon in _panel.Icons)
        {
            icon._boosterButton!.OnClick.Invoke();
            icon._addButton!.OnClick.Invoke();
        }
    }

    [Fact]
    public void A_stage_offering_only_the_triple_rocket_locks_the_other_two_icons()
    {
        _panel.SetBoosters([BoosterType.TripleRocket], Picture);

        // A locked icon shows -1 rather than its real count, although the source still holds 2
        // rockets.
        Assert.Equal(["Rocket locked 0.4 -1 -1", "MegaBomb locked 0.4 -1 -1", "TripleRocket triplerocket 1.0 x7 7"], Looks());
        ClickAll();
        Assert.Equal([BoosterType.TripleRocket, BoosterType.TripleRocket], _clicks);
    }

    [Fact]
    public void The_forced_lock_locks_every_icon_and_lifting_it_restores_the_offered_kinds_with_their_counts()
    {
        _panel.SetBoosters([BoosterType.Rocket, BoosterType.MegaBomb], Picture);
        _panel.SetForcedLock(true);
        Assert.All(_panel.Icons, icon => Assert.False(icon.IsUnlocked));
        ClickAll();
        Assert.Empty(_clicks);

        // Changed while the lock is on, so the new value can only appear if lifting the lock reads
        // the source again. int.MaxValue is shown as ∞, and the animator gets 1 instead of the
        // huge number.
        _counts[BoosterType.Rocket] = int.MaxValue;
        _panel.SetForcedLock(false);

        Assert.Equal(["Rocket rocket 1.0 ∞ 1", "MegaBomb megabomb 1.0 x0 0", "TripleRocket locked 0.4 -1 -1"], Looks());
        ClickAll();
        Assert.Equal([BoosterType.Rocket, BoosterType.Rocket, BoosterType.MegaBomb, BoosterType.MegaBomb], _clicks);
    }

    [Fact]
    public void Counts_follow_the_source_except_while_frozen()
    {
        _panel.SetBoosters([BoosterType.Rocket, BoosterType.MegaBomb, BoosterType.TripleRocket], Picture);
        _panel.CountFreezed = true;
        _counts[BoosterType.MegaBomb] = 3;
        _panel.UpdateBoostersCount();
        Assert.Equal("x0", _panel.Icons[1]._count!.Value);

        // Lifting the freeze refreshes by itself: x3 appears without a call to
        // UpdateBoostersCount.
        _panel.CountFreezed = false;
        Assert.Equal("x3", _panel.Icons[1]._count!.Value);
        _counts[BoosterType.MegaBomb] = 4;
        _panel.UpdateBoostersCount();
        Assert.Equal("x4", _panel.Icons[1]._count!.Value);
    }

    /// <summary>
    /// Rocket's reminder is requested before Show and stays dark in both cases, so an early request
    /// is dropped, not kept for later. Only MegaBomb, requested after Show, lights up.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { false, true, false })]
    [InlineData(false, new[] { false, false, false })]
    public void A_reminder_lights_only_its_kind_and_only_while_the_panel_is_shown(bool shown, bool[] lit)
    {
        _panel.SetBoosters([BoosterType.Rocket, BoosterType.MegaBomb], Picture);
        _panel.SetBoosterReminderActive(BoosterType.Rocket, true);
        if (shown)
        {
            _panel.Show();
        }

        _panel.SetBoosterReminderActive(BoosterType.MegaBomb, true);

        Assert.Equal(lit, _panel.Icons.Select(i => i._animator!.GetBool(BoosterIcon.Parameter.RemindActive)).ToArray());
        _panel.DisableAllReminders();
        Assert.All(_panel.Icons, i => Assert.False(i._animator!.GetBool(BoosterIcon.Parameter.RemindActive)));
    }

    [Fact]
    public void The_button_position_is_the_kinds_icon_or_the_panels_own()
    {
        _panel.SetBoosters([], Picture);
        Assert.Equal(new Vector3(100, 0, 0), _panel.GetButtonPosition(BoosterType.MegaBomb));
        // Takes TripleRocket away from the last icon, so no icon has that kind and the lookup
        // falls back to the panel's position.
        _panel.Icons[2].Type = BoosterType.Rocket;
        Assert.Equal(new Vector3(9, 9, 0), _panel.GetButtonPosition(BoosterType.TripleRocket));
    }

    [Fact]
    public void The_open_notice_runs_once_at_the_end_of_the_next_opening()
    {
        int opened = 0;
        // Assigned once and never again. The second opening leaves the count at 1, so the callback
        // is used up by the first.
        _panel.OnOpened = () => opened++;

        _panel.Show();
        Run(1f);
        _panel.Hide();
        Run(1f);
        _panel.Show();
        Run(1f);

        Assert.Equal(1, opened);
    }
}
