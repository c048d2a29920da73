using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.View;

/// <summary>A big chest whose keys arrive when the test says.</summary>
internal sealed class FakeBigChest : FakeDisplayingObject, IDisplayingBigChest
{
    public FakeBigChest(string color)
        : base(FieldObjectId.BigBox, Point.Zero)
    {
        Color = color;
    }

    public event Action<bool>? OnActiveChanged;

    public event Action<int>? OnKeyNumberChanged;

    public string Color { get; }

    public bool IsActive => false;

    public bool CreatedByFieldObject => false;

    public void PutKey(int count) => OnKeyNumberChanged?.Invoke(count);

    /// <summary>Keeps the compiler from calling the event unused; the chest never turns active here.</summary>
    public void NeverOpens() => OnActiveChanged?.Invoke(false);
}
