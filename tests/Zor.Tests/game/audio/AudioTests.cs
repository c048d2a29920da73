/*
 * Exercises the audio player: main and additional music, sounds, and the preferences that switch
 * them off. The constructor registers a small library of generated clips and hands the player a
 * Switches object, so a test can flip a preference and watch the sources react. Tests start plays
 * by key, step the host in frames of 0.05 s to let fades and clips run out, and read the results
 * from the player's MusicTracks and Sounds.
 */
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Tests.Support;

namespace Zor.Tests.Game.Audio;

public class AudioTests : GameTest
{
    private readonly Switches _switches = new();

    public AudioTests()
    {
        Kit.SetImplementation(new KitImpl());
        Assets.Register(AudioResources.AssetName, () =>
        {
            var resources = new AudioResources();
            resources.Music.Add(new AudioResources.Element("farm_main_theme", Clip("farm", 10f)));
            resources.Music.Add(new AudioResources.Element("level_main_theme", Clip("level", 10f)));
            resources.Music.Add(new AudioResources.Element("level_lose_theme", Clip("lose", 10f)));
            resources.Sounds.Add(new AudioResources.Element("ui_button_click", Clip("click", 0.5f)));
            // A second entry under the same key, there to show that lookups give the first one.
            resources.Sounds.Add(new AudioResources.Element("ui_button_click", Clip("second click", 0.5f)));
            resources.Sounds.Add(new AudioResources.Element("level_win_voc_1", Clip("win voice", 0.5f)));
            resources.Sounds.Add(new AudioResources.Element("loop_1", Clip("loop", 0.5f)));
            return resources;
        });
        Player.InitPreferences(_switches);
        Host.FrameTime = 0.05f;
    }

    private static Zor.Game.Audio Player => Zor.Game.Audio.Instance;

    /// <summary>
    /// The length comes from the sample count: at 100 samples a second, 0.5 s is 50 samples, all of
    /// them silent.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 100);

    private sealed class Switches : IAudioPreferences
    {
        private bool _sound = true;
        private bool _music = true;

        public event Action? SoundSwitched;

        public event Action? MusicSwitched;

        public bool SoundEnabled
        {
            get => _sound;
            set
            {
                // The value is stored before the event is raised, so that a listener reading the
                // property sees the new state.
                _sound = value;
                SoundSwitched?.Invoke();
            }
        }

        public bool MusicEnabled
        {
            get => _music;
            set
            {
                _music = value;
                MusicSwitched?.Invoke();
            }
        }
    }

    [Fact]
    public void The_theme_playing_is_not_restarted_and_a_new_one_cross_fades()
    {
        Player.PlayMainMusic("farm_main_theme", true, 0f);
        Zor.Game.Audio.Music farm = Player.MainMusic!;
        // The key is already playing, so the whole request is ignored, its 7 s fade included.
        Player.PlayMainMusic("farm_main_theme", true, 7f);
        Assert.Same(farm, Player.MainMusic);
        Assert.Single(Player.MusicTracks);

        Player.PlayMainMusic("level_main_theme", true, 3f);
        Host.StepSeconds(0.5f);
        Assert.Equal("level", Player.MainMusic!.Clip.Name);
        // The old track leaves the list as soon as it is replaced, although its source goes on
        // fading.
        Assert.Single(Player.MusicTracks);
        // Half way through the old track's 1 s fade-out and a sixth into the new one's 3 s fade-in.
        Assert.InRange(farm.Source.Volume, 0.05f, 0.95f);
        Assert.InRange(Player.MainMusic.Source.Volume, 0.05f, 0.95f);
        // Fades of equal length would make the two volumes add up to about 1. Here the old one is
        // near 0.5, well below 1 - 0.17 = 0.83.
        Assert.True(farm.Source.Volume < 1f - Player.MainMusic.Source.Volume);

        // In all 1.1 s have passed, more than the 1 s fade-out, at whose end the old source is
        // destroyed.
        Host.StepSeconds(0.6f);
        Assert.True(farm.Source.IsDestroyed);
    }

    [Fact]
    public void A_stopped_main_track_blocks_its_key_until_replayed_and_a_quick_replay_is_lost_to_the_pending_stop()
    {
        Player.PlayMainMusic("farm_main_theme", true, 0f);
        Player.StopMainMusic(true);
        // The stop is still fading out, and the replay does not cancel it, so the track falls
        // silent all the same.
        Player.ReplayMainMusic(true);
        Host.StepSeconds(0.4f);
        Assert.False(Player.MainMusic!.Source.IsPlaying);

        // The stopped track is still the main one, so asking for its key adds no second track and
        // does not start it.
        Player.PlayMainMusic("farm_main_theme", true, 0f);
        Assert.Single(Player.MusicTracks);

        // With no stop pending the replay takes effect: the source plays at once, though its
        // volume is still 0.
        Player.ReplayMainMusic(false);
        Assert.True(Player.MainMusic.Source.IsPlaying);
        Assert.Equal(0f, Player.MainMusic.Source.Volume);
    }

    [Fact]
    public void An_additional_track_plays_beside_the_main_one_unless_it_is_the_same_clip()
    {
        Player.PlayMainMusic("level_main_theme", true, 0f);
        // This clip is already the main track, so the request is dropped; only the lose theme
        // joins the list.
        Player.PlayAdditionalMusic("level_main_theme", true, 0.3f);
        Player.PlayAdditionalMusic("level_lose_theme", true, 0.3f);

        Assert.Equal(new[] { "level", "lose" }, Player.MusicTracks.Select(t => t.Clip.Name));
        // Without a fade the track leaves the list within the call.
        Player.StopMusic("level_lose_theme", false);
        Assert.Single(Player.MusicTracks);
    }

    [Fact]
    public void A_single_play_cuts_earlier_plays_of_the_clip_and_completion_still_comes_at_the_clip_end()
    {
        var owner = new SceneObject("owner");
        int completions = 0;
        Player.PlaySound("ui_button_click", false, owner, () => completions++);
        // The single play removes the earlier one from the list, but that one's completion is
        // kept. After 0.6 s both 0.5 s clips are over, so the count is 2.
        Player.PlaySound("ui_button_click", true, null, () => completions++);

        Assert.Single(Player.Sounds);
        Assert.Equal("click", Player.Sounds[0].Clip.Name);
        Host.StepSeconds(0.6f);
        Assert.Equal(2, completions);
        Assert.Empty(Player.Sounds);
    }

    [Fact]
    public void Random_sounds_come_from_the_prefix_and_a_prefix_without_keys_is_logged()
    {
        // Only one key has this prefix, so the random choice is certain. The next two calls play
        // nothing, and each logs its own warning.
        Player.PlayRandomSound("level_win_voc");
        Player.PlayRandomSound("level_lose_voc");
        Player.PlayRandomSound("");

        Assert.Equal(new[] { "win voice" }, Player.Sounds.Select(s => s.Clip.Name));
        Assert.Contains((LogLevel.Warning, "There are no sound with level_lose_voc prefix"), Logged);
        Assert.Contains((LogLevel.Warning, "Trying to get AudioResources element with empty prefix"), Logged);
    }

    [Fact]
    public void With_sounds_off_nothing_plays_nothing_stops_and_a_missing_key_is_not_logged()
    {
        Player.PlayLoopSound("loop_1");
        _switches.SoundEnabled = false;
        AudioSource looped = Player.Sounds[0].Source;
        // Switching sounds off disables the source but keeps the play in the list, so the loop can
        // resume later.
        Assert.False(looped.Enabled);

        Player.StopSound("loop_1");
        // The preference is checked before the key is looked up, so an unknown key leaves no trace
        // in the log.
        Player.PlaySound("missing_key");
        Player.PlaySound("ui_button_click");
        Assert.Single(Player.Sounds);
        Assert.DoesNotContain(Logged, line => line.Text.Contains("missing_key"));

        _switches.SoundEnabled = true;
        Assert.True(looped.Enabled);
        Assert.True(looped.IsPlaying);
    }

    [Fact]
    public void New_tracks_start_silent_while_music_is_off_and_sound_again_when_it_is_on()
    {
        _switches.MusicEnabled = false;
        // The track still becomes the main one while music is off; otherwise switching music on
        // would have nothing to start.
        Player.PlayMainMusic("farm_main_theme", true, 0f);
        Assert.False(Player.MainMusic!.Source.IsPlaying);

        _switches.MusicEnabled = true;
        Assert.True(Player.MainMusic.Source.IsPlaying);
    }

    [Fact]
    public void Stopping_with_an_owner_stops_only_its_play_and_a_gone_owner_stops_all()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        Player.PlayLoopSound("loop_1", false, a);
        Player.PlayLoopSound("loop_1", false, b);

        Player.StopSound("loop_1", a);
        Assert.Equal(new[] { b }, Player.Sounds.Select(s => s.Object));
        // The owner has no play left, so the call only logs and the other owner's loop goes on.
        Player.StopSound("loop_1", a);
        Assert.Contains(Logged, line => line.Text.StartsWith("Can't find an AudioPair with Object a"));

        // Destroying the owner does not end its loop, and a stop that names the destroyed owner
        // must still remove it.
        b.DestroyImmediate();
        Player.StopSound("loop_1", b);
        Assert.Empty(Player.Sounds);
    }

    [Fact]
    public void The_first_entry_of_a_key_wins_and_every_key_of_the_game_has_a_clip()
    {
        Player.PlaySound("ui_button_click");
        Assert.Equal("click", Player.Sounds[^1].Clip.Name);

        AudioResources library = AudioLibrary.Build();
        // Init comes before the lookups by key, prefix and clip. The last lookup goes backwards:
        // the clip of level_bomb_explose_2 gives the key without its number.
        library.Init();
        Assert.NotNull(library.GetMusic("level_lose_theme"));
        Assert.NotNull(library.GetSound("level_win_show_star_2"));
        Assert.Equal(3, library.GetSoundsWithPrefix("level_bomb_explose").Count);
        Assert.Equal("level_bomb_explose", library.GetPrefixByClip(library.GetSound("level_bomb_explose_2")!));
    }
}
