/*
 * Builds the game's whole sound set from lists of key names instead of recordings. Register hands
 * Build to the asset registry, and Build walks the three key lists, asking Theme for each music
 * clip and Effect for each sound clip. Both turn the key into a number with Hash and let that
 * number choose the pitches, so a key sounds the same on every run. The result has only its Music
 * and Sounds lists filled: AudioResources.Init must run on it before a lookup by key or prefix
 * finds anything.
 */
using Engine;

namespace Zor.Game;

/// <summary>
/// The game's sounds, made in code: every music and sound key the game names gets a short tone,
/// glide, noise or melody of its own, and every random prefix gets three variants ("_1" to "_3").
/// </summary>
public static class AudioLibrary
{
    private static readonly string[] MusicKeys = { "farm_main_theme", "level_main_theme", "level_lose_theme" };

    /// <summary>
    /// A key is also the seed of its sound, so renaming one can change what it plays as well as how
    /// it is found.
    /// </summary>
    private static readonly string[] SoundKeys =
    {
        "ui_button_click", "ui_show_window", "ui_show_level_tutorial", "ui_loading", "ui_reward_box_show", "ui_reward_box_open",
        "ui_reward_box_close", "ui_reward_from_box_show", "ui_show_boss_splash", "ui_smile", "ui_hide_goals_splash",
        "ui_show_goals_splash", "ui_fly_fx", "farm_click_zone", "farm_create_chest", "farm_hero_teleport", "farm_merge",
        "farm_open_chest", "farm_upgrade", "farm_upgrade_complete", "level_win", "level_combo_amazing", "level_combo_purrfection",
        "level_hero_enter_portal", "level_hero_enter_spikes", "level_hero_enter_arrow", "level_hero_jump_to_level",
        "level_hero_start_fire_mode", "level_hero_shoot_to_boss", "level_select_booster", "level_unused_objects_explose",
        "level_animal_collected", "level_barrel_open", "level_boss_fire_attack", "level_boss_pirate_attack",
        "level_boss_pirate_stun", "level_chest_collected", "level_chest_open", "level_coin_collected", "level_fire_plant_attack",
        "level_frog_jump", "level_gift_opening", "level_ice_broken", "level_key_collected", "level_merge_object_collected",
        "level_merge_object_merged", "level_rocket_start", "level_shell_closed", "level_shield_collision",
        "level_stealing_eat_object", "level_stealing_lose_object", "level_stone_appear", "level_stone_collision",
        "level_superchest_open", "level_superkey_collected", "level_switch_obstacle",
        "level_win_show_star_1", "level_win_show_star_2", "level_win_show_star_3",
        "level_win_transform_star_1", "level_win_transform_star_2", "level_win_transform_star_3",
    };

    /// <summary>
    /// AudioResources finds variants with a plain StartsWith, so an entry here must not also begin
    /// an unrelated key, or that key's clip joins the random choice.
    /// </summary>
    private static readonly string[] RandomPrefixes =
    {
        "ui_add_crystal", "level_firefly_collected", "level_hero_enter_geyser", "level_hero_fire_mode_move", "level_bomb_explose",
        "level_boomerang_start", "level_create_bomb_by_booster", "level_flower_appear", "level_fo_appear",
        "level_hero_move_on_grass", "level_hero_move_on_tile", "level_road_move", "level_snow_collected",
        "level_hero_idle_hey_voc", "level_hero_idle_side_voc", "level_hero_idle_song_voc", "level_hero_jump_to_level_voc",
        "level_hero_jump_to_camera_voc", "level_hero_use_megabomb_voc", "level_win_voc", "level_lose_voc",
        "level_hero_enter_bomb_voc", "level_hero_enter_spikes_voc", "level_hero_enter_fire_voc",
    };

    // A pentatonic scale keeps every made-up sound pleasant together.
    private static readonly float[] Scale = { 262f, 294f, 330f, 392f, 440f, 523f, 587f, 659f, 784f, 880f };

    // The merge chest's window tells its steps apart: the chest lands, bursts open with a rising run,
    // each reward chimes as it flies out, and the chest is put away with a falling glide.
    private static readonly Dictionary<string, Func<AudioClip>> ChestSounds = new()
    {
        ["ui_reward_box_show"] = () => AudioClip.Sweep("ui_reward_box_show", 392f, 523f, 0.2f),
        ["ui_reward_box_open"] = () => AudioClip.Melody("ui_reward_box_open", new[] { 523f, 659f, 784f, 1047f }, 0.07f, 0.3f),
        ["ui_reward_from_box_show"] = () => AudioClip.Tone("ui_reward_from_box_show", 1175f, 0.09f, 0.3f),
        ["ui_reward_box_close"] = () => AudioClip.Sweep("ui_reward_box_close", 659f, 392f, 0.22f),
    };

    public static void Register() => Assets.Register(AudioResources.AssetName, Build);

    public static AudioResources Build()
    {
        var resources = new AudioResources();
        foreach (string key in MusicKeys)
        {
            resources.Music.Add(new AudioResources.Element(key, Theme(key)));
        }

        foreach (string key in SoundKeys)
        {
            resources.Sounds.Add(new AudioResources.Element(key, Effect(key)));
        }

        foreach (string prefix in RandomPrefixes)
        {
            for (int i = 1; i <= 3; i++)
            {
                // The suffix must stay two characters long, because AudioResources.GetPrefixByClip
                // gets the prefix back by cutting two characters off the key.
                string key = $"{prefix}_{i}";
                resources.Sounds.Add(new AudioResources.Element(key, Effect(key)));
            }
        }

        return resources;
    }

    private static AudioClip Theme(string key)
    {
        int seed = Hash(key);
        var notes = new float[16];
        for (int i = 0; i < notes.Length; i++)
        {
            // Every fourth entry is 0; the others read three bits of the seed, starting one bit
            // higher each time. The mask gives 0 to 7, so the last two notes of the scale are not
            // used. With low seed bits 10110 the first entries are Scale[6], Scale[3], Scale[5]
            // and 0, that is 587, 392, 523 and 0.
            notes[i] = i % 4 == 3 ? 0f : Scale[(seed >> (i % 16)) & 7];
        }

        return AudioClip.Melody(key, notes, key.Contains("lose", StringComparison.Ordinal) ? 0.5f : 0.25f);
    }

    private static AudioClip Effect(string key)
    {
        // The hand-shaped sounds come first, so an entry in ChestSounds replaces whatever the hash
        // or the name would have chosen.
        if (ChestSounds.TryGetValue(key, out Func<AudioClip>? shaped))
        {
            return shaped();
        }

        int seed = Hash(key);
        // Hash never returns a negative number, so the remainder is a valid index.
        float note = Scale[seed % Scale.Length];
        if (key.Contains("explose", StringComparison.Ordinal) || key.Contains("broken", StringComparison.Ordinal) || key.Contains("collision", StringComparison.Ordinal))
        {
            return AudioClip.Noise(key, 0.25f);
        }

        // Dropping the low eight bits keeps the shape from simply following the note. A seed of
        // 1027 takes Scale[7], 659, and 1027 >> 8 is 4, whose remainder 1 gives a glide up from
        // 659 to 988.5.
        return ((seed >> 8) % 3) switch
        {
            0 => AudioClip.Tone(key, note, 0.12f),
            1 => AudioClip.Sweep(key, note, note * 1.5f, 0.18f),
            _ => AudioClip.Sweep(key, note * 1.5f, note, 0.18f),
        };
    }

    /// <summary>
    /// FNV-1a over the characters. string.GetHashCode would not do here, since .NET seeds it anew
    /// for each process and the sounds would differ from run to run.
    /// </summary>
    private static int Hash(string text)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in text)
            {
                hash = (hash ^ c) * 16777619;
            }

            // Clearing the top bit keeps the int from being negative, which the remainders and
            // shifts in Theme and Effect depend on.
            return (int)(hash & 0x7fffffff);
        }
    }
}
