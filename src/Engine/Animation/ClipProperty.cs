namespace Engine;

/// <summary>What a curve of an <see cref="AnimationClip"/> drives on its target object.</summary>
public enum ClipProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,

    /// <summary>Local Euler angles in degrees.</summary>
    LocalEulerX,
    LocalEulerY,
    LocalEulerZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,

    /// <summary>A channel of the first <see cref="IColored"/> component.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The alpha of the first <see cref="IHasAlpha"/> component (canvas group, image, ...).</summary>
    Alpha,

    /// <summary>A named float, offered to the object's <see cref="IAnimatableProperties"/> components in order.</summary>
    Float,

    /// <summary>A float parameter of the playing animator itself (the path is ignored).</summary>
    Parameter,
}
