/*
 * Narrows a collider to its concrete type with a runtime check, so a Shape that disagrees with the
 * type throws at once.
 */
namespace Zor.Level;

/// <summary>The shape data behind a collider whose <see cref="ModelCollider.Shape"/> has been read.</summary>
internal static class ColliderCast
{
    public static RectCollider AsRect(ModelCollider collider) =>
        collider is RectCollider rect
            ? rect
            : throw new InvalidOperationException($"A collider of shape Rect must be a RectCollider, not {collider.GetType().Name}");

    /// <summary>
    /// CircleCollider sends every shape except Circle and Rect here, so the message names the
    /// actual shape.
    /// </summary>
    public static PointSequenceCollider AsPointSequence(ModelCollider collider) =>
        collider as PointSequenceCollider
        ?? throw new InvalidOperationException(
            $"A collider of shape {collider.Shape} must be a PointSequenceCollider, not {collider.GetType().Name}");
}
