/*
 * Raises a big chest key's collected and attached events on request; neither call stores any
 * state, so a view learns of them through the events alone.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A big chest's key of a colour.</summary>
internal sealed class FakeBigBoxKey : FakeDisplayingObject, IDisplayingBigBoxKey
{
    public FakeBigBoxKey(string color)
        : base(FieldObjectId.BigBoxKey, Point.Zero)
    {
        Color = color;
    }

    public event Action<bool>? OnCollectedChanged;

    public event Action<int>? OnAttachedToBox;

    public string Color { get; }

    public void Collect() => OnCollectedChanged?.Invoke(true);

    public void Attach(int index) => OnAttachedToBox?.Invoke(index);
}
