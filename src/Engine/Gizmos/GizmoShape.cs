using System.Numerics;

namespace Engine;

/// <summary>The kinds of debug shape a gizmo pass gathers.</summary>
public enum GizmoKind
{
    Line,
    WireBox,
    WireSphere,
}

/// <summary>
/// One debug shape in world space: a line from <see cref="A"/> to <see cref="B"/>, a wire box centred
/// at <see cref="A"/> with size <see cref="B"/>, or a wire sphere centred at <see cref="A"/> with
/// <see cref="Radius"/>; in its colour.
/// </summary>
public readonly record struct GizmoShape(GizmoKind Kind, Vector3 A, Vector3 B, float Radius, Color Color);
