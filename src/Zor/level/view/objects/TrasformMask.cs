namespace Zor.Level;

/// <summary>Which of the three Euler angles a <see cref="TransformState"/> sets.</summary>
public struct TrasformMask
{
    public bool x;
    public bool y;
    public bool z;

    public TrasformMask(bool x, bool y, bool z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }
}
