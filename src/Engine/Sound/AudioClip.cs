/*
 * Generates short mono sounds in memory. Each static generator turns a length in seconds and a
 * rate into a sample count, fills a float array and passes it to the constructor. Tone and Melody
 * compute a sine from the sample index, Sweep adds up phase step by step, and Noise draws seeded
 * random values under a falling gain. Tone fades its edges inline, while Sweep and Melody get the
 * same ramp from Envelope.
 */
namespace Engine;

/// <summary>A sound as mono samples from -1 to 1 at a sample rate; clips are made in code.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        }

        Name = name;
        // The array is kept, not copied, so a later write to it by the caller changes the clip.
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>A sine tone with a short fade in and out.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float volume = 0.4f, int sampleRate = 22050)
    {
        // At least one sample, so a zero or negative length still yields a clip; 0.5 s at 22050
        // gives 11025.
        int count = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[count];
        // The fade lasts a hundredth of a second (220 samples at 22050) but at most a quarter of
        // the clip, so the two ramps never overlap. Under four samples it is 0 and the tone stays
        // unfaded.
        int fade = Math.Min(count / 4, sampleRate / 100);
        for (int i = 0; i < count; i++)
        {
            float envelope = 1f;
            if (fade > 0 && i < fade)
            {
                envelope = (float)i / fade;
            }
            else if (fade > 0 && i > count - fade)
            {
                envelope = (float)(count - i) / fade;
            }

            samples[i] = MathF.Sin(2f * MathF.PI * frequency * i / sampleRate) * volume * envelope;
        }

        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>A pitch glide from one frequency to another.</summary>
    public static AudioClip Sweep(string name, float from, float to, float seconds, float volume = 0.4f, int sampleRate = 22050)
    {
        int count = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[count];
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / count;
            // Phase is summed because the frequency changes with each sample: halfway from 200 to
            // 400 Hz the step is that of 300 Hz. Multiplying the current frequency by elapsed time
            // would bend the pitch wrongly.
            phase += 2 * Math.PI * (from + ((to - from) * t)) / sampleRate;
            samples[i] = (float)Math.Sin(phase) * volume * Envelope(i, count, sampleRate);
        }

        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>A burst of noise, seeded so the same name always sounds the same.</summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.25f, int sampleRate = 22050)
    {
        int count = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[count];
        var random = new Random(StableSeed(name));
        for (int i = 0; i < count; i++)
        {
            float decay = 1f - ((float)i / count);
            samples[i] = (((float)random.NextDouble() * 2f) - 1f) * volume * decay;
        }

        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>Notes one after another (frequencies in hertz, 0 a rest), each of the same length.</summary>
    public static AudioClip Melody(string name, float[] notes, float noteSeconds, float volume = 0.2f, int sampleRate = 22050)
    {
        int perNote = Math.Max(1, (int)(noteSeconds * sampleRate));
        // An empty note list still gets one note's length of silence.
        var samples = new float[perNote * Math.Max(1, notes.Length)];
        for (int n = 0; n < notes.Length; n++)
        {
            for (int i = 0; i < perNote; i++)
            {
                // The sine restarts at phase 0 for each note; the envelope lowers both edges so
                // the joins don't click.
                float wave = notes[n] <= 0 ? 0f : MathF.Sin(2f * MathF.PI * notes[n] * i / sampleRate);
                samples[(n * perNote) + i] = wave * volume * Envelope(i, perNote, sampleRate);
            }
        }

        return new AudioClip(name, samples, sampleRate);
    }

    private static float Envelope(int i, int count, int sampleRate)
    {
        int fade = Math.Min(count / 4, sampleRate / 100);
        if (fade <= 0)
        {
            return 1f;
        }

        return i < fade ? (float)i / fade : i > count - fade ? (float)(count - i) / fade : 1f;
    }

    /// <summary>
    /// Hashes the characters itself because string.GetHashCode differs between runs in .NET, which
    /// would change the noise. The arithmetic must stay unchecked, as the start value and the
    /// products overflow an int.
    /// </summary>
    private static int StableSeed(string text)
    {
        unchecked
        {
            int hash = (int)2166136261;
            foreach (char c in text)
            {
                hash = (hash ^ c) * 16777619;
            }

            return hash;
        }
    }
}
