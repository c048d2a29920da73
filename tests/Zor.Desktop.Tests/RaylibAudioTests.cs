/*
 * Plays clips through the world's audio and steps frames to see when each voice stops reporting
 * that it plays.
 */
using Engine;
using Zor.Desktop.Tests.Support;

namespace Zor.Desktop.Tests;

/// <summary>Sound through the window's back end: raylib's device where there is one, silence otherwise.</summary>
public sealed class RaylibAudioTests : WindowTest
{
    [Fact]
    public void A_tone_plays_for_its_length_then_stops_and_a_looping_one_goes_on_until_stopped()
    {
        IAudioVoice once = World.Audio.Play(AudioClip.Tone("beep", 880, 0.1f, 0.01f), false, 0.2f);
        IAudioVoice looping = World.Audio.Play(AudioClip.Tone("hum", 220, 0.05f, 0.01f), true, 0.2f);
        Assert.True(once.IsPlaying);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Sound runs in real time and not by frame count, so the loop waits on the wall clock. By
        // 0.4 seconds the 0.1 second beep is long over, while the hum has had to repeat.
        while (clock.Elapsed < TimeSpan.FromSeconds(0.4))
        {
            Host.RunFrame();
        }

        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        looping.Stop();
        Host.RunFrame();
        Assert.False(looping.IsPlaying);
        // Only the raylib device exposes a voice count, so this check is skipped when another back
        // end is in use.
        if (World.Audio is Engine.Raylib.RaylibAudio device)
        {
            Assert.Equal(0, device.PlayingVoices);
        }
    }

    [Fact]
    public void An_empty_clip_plays_as_nothing()
    {
        // Looping is asked for on purpose: with no samples there is nothing to repeat, and the
        // voice must still end.
        IAudioVoice voice = World.Audio.Play(new AudioClip("empty", Array.Empty<float>()), true, 1f);

        Host.RunFrame();

        Assert.False(voice.IsPlaying);
    }
}
