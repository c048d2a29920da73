using Zor.Level.AI;

namespace Zor.Tests.Dev.Bot;

/// <summary>Random numbers a test writes down in advance; once used up, the lowest of each range.</summary>
public sealed class ScriptedBotRandom : IBotRandom
{
    public Queue<float> Values { get; } = new();

    public Queue<float> Jitters { get; } = new();

    public Queue<int> Indices { get; } = new();

    public float Value() => Values.Count > 0 ? Values.Dequeue() : 0f;

    public float Range(float min, float max) => Jitters.Count > 0 ? Jitters.Dequeue() : min;

    public int Range(int min, int max) => Indices.Count > 0 ? Indices.Dequeue() : min;
}
