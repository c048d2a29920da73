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
        int count = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[count];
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
}
