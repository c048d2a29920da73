using Engine;

namespace Zor.MergeFarm.Settings;

/// <summary>One icon of an object type; its place among the type's entries is its level.</summary>
public sealed class IconArrayEntry
{
    public FarmObjectType Type;
    public Sprite Sprite = null!;
}
