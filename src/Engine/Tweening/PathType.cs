namespace Engine;

/// <summary>How a path tween joins its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight lines between the points.</summary>
    Linear,

    /// <summary>A Catmull-Rom spline through the points.</summary>
    CatmullRom,
}
