/// <summary>A blend shape of the hero's body that a set changes: its weight while worn and otherwise.</summary>
public sealed class AccessoryBlendInfo
{
    public int blendIndex;

    public int value;

    public int resetValue;
}
