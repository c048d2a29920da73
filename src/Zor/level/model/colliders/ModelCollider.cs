using System.Numerics;

namespace Zor.Level;

/// <summary>
/// The collision shape of a field object in grid space (x the row, y the column, cell centres at whole numbers).
/// An object keeps one shape for life and moves it by writing <see cref="Center"/>.
/// </summary>
public interface ModelCollider
{
    ColliderShape Shape { get; }

    /// <summary>Whether the two shapes meet; a missing shape meets nothing.</summary>
    bool IsIntersects(ModelCollider? other);

    Vector2 Center { get; set; }

    float Radius { get; }

    /// <summary>(centre x, 0, centre y) for circles and rectangles; zero for polylines.</summary>
    Vector3 WorldPosition { get; }
}
