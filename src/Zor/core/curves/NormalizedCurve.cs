using System.Numerics;
using Engine;
using Zor.Extensions;

namespace Zor;

/// <summary>
/// A configured motion: progress along x and y (or back and forth), a uniform scale, a duration with
/// a random extra, and the number of straight steps the motion is cut into.
/// </summary>
public sealed class NormalizedCurve
{
    public string _key = string.Empty;
    public AnimationCurve _curveX = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve _curveY = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve _curveOscillation = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve _scale = AnimationCurve.Linear(0, 1, 1, 1);
    public float _animTime = 1f;
    public float _animDeltaTime;
    public int _animPartsCount = 10;

    public string Key => _key;

    public float AnimTime => _animTime;

    public int AnimPartsCount => _animPartsCount;

    /// <summary>The duration plus a random extra from the engine's random source (never the level's).</summary>
    public float RandomAnimTime => _animTime + EngineRandom.Range(0f, _animDeltaTime);

    public Vector2 GetPosition(Vector2 start, Vector2 target, float t) => new(
        start.X + ((target.X - start.X) * _curveX.GetNormalizedValueByNormalizedTime(t)),
        start.Y + ((target.Y - start.Y) * _curveY.GetNormalizedValueByNormalizedTime(t)));

    /// <summary>The back-and-forth form: the same factor on every axis.</summary>
    public Vector3 GetPosition(Vector3 start, Vector3 min, Vector3 max, float t) =>
        start + ((max - min) * _curveOscillation.GetVerticalNormalizedValueByNormalizedTime(t));

    public float GetScale(float t) => _scale.GetNormalizedValueByNormalizedTime(t);
}
