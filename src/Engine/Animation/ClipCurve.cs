namespace Engine;

/// <summary>
/// One animated value of a clip: the object by a path of child names from the animator's object
/// ("" for the object itself, "Body/Head"), what is driven there, the property name for
/// <see cref="ClipProperty.Float"/> and <see cref="ClipProperty.Parameter"/>, and the curve over clip seconds.
/// </summary>
public sealed record ClipCurve(string Path, ClipProperty Property, string PropertyName, AnimationCurve Curve);
