namespace Engine;

/// <summary>How a <see cref="Curve"/> answers before its first key or after its last one.</summary>
public enum CurveWrapMode
{
    /// <summary>The value of the nearest end key.</summary>
    Clamp,

    /// <summary>The keyed span repeats.</summary>
    Loop,

    /// <summary>The keyed span runs forth and back.</summary>
    PingPong,
}
