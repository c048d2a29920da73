using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Zor.Level;

namespace Zor.MergeFarm;

/// <summary>
/// The drum the farm's levels are played on: a wheel of <see cref="_grainCount"/> faces of which
/// <see cref="_visibleGrains"/> are built, each carrying a stage anchor and a decoration. Stage s of
/// level L stands at position (L - 1) x 3 + s; the drum faces one position at a time, its face then
/// lying at the parent's origin, and turns about its z axis from one position to the next.
/// </summary>
public class FarmReel : Component, ILevelReel
{
    public const string GrainNamePrefix = "Grain ";

    // May be set in the template.
    public int _grainCount = 20;
    public int _grainSize = 14;
    public int _visibleGrains = 5;
    public Vector3 _heroMapPositionOffset = FarmReelTemplates.HeroOffset;

    private float _rotationStep;
    private IReadOnlyList<string?> _graphics = Array.Empty<string?>();
    private FarmReelGrain[] _grains = Array.Empty<FarmReelGrain>();
    private Vector3 _cameraPosition;
    private Vector3 _heroPosition;
    private int _startPosition;
    private float _floatRotation;
    private bool _initialized;

    /// <summary>Where the level camera is put: the drum's place before it went down by its radius.</summary>
    public Vector3 CameraPosition => Initialized()._cameraPosition;

    /// <summary>Where the transition hero waits on the map.</summary>
    public Vector3 HeroPosition => Initialized()._heroPosition;

    /// <summary>The distance from the drum's axis to the middle of a face.</summary>
    public float Radius => _grainSize * 0.5f / MathF.Tan(MathF.PI / _grainCount);

    /// <summary>The angle between two faces, in degrees.</summary>
    public float RotationStep => Initialized()._rotationStep;

    /// <summary>The built faces, in order; face 1 faces the start position.</summary>
    public IReadOnlyList<FarmReelGrain> Grains => Initialized()._grains;

    public int Rotation
    {
        get => _startPosition + (int)MathF.Round(_floatRotation, MidpointRounding.ToEven);
        set => FloatRotation = value - _startPosition;
    }

    /// <summary>The drum's turn in faces from the start position.</summary>
    public float FloatRotation
    {
        get => _floatRotation;
        set
        {
            Initialized();
            _floatRotation = value;
            Transform.LocalRotation = TurnAboutAxis(-(value * _rotationStep));
        }
    }

    /// <summary>A turn of some degrees about the local z axis, the drum's axis.</summary>
    public static Quaternion TurnAboutAxis(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>Builds the faces and puts the drum down by its radius; <paramref name="graphics"/> are the faces' decoration templates.</summary>
    public void Initialize(IReadOnlyList<string?> graphics)
    {
        ArgumentNullException.ThrowIfNull(graphics);
        if (_initialized)
        {
            throw new InvalidOperationException("The level reel is initialised already");
        }

        _initialized = true;
        _rotationStep = 360f / _grainCount;
        float radius = Radius;
        _cameraPosition = Transform.Position;
        _heroPosition = _cameraPosition + _heroMapPositionOffset;
        // Down by the radius from where the drum was put (zero under the map anchor), so the face
        // turned to angle 0 lies where the drum was.
        Transform.LocalPosition -= new Vector3(0f, radius, 0f);
        _graphics = graphics;
        _grains = new FarmReelGrain[_visibleGrains];
        for (int i = 0; i < _visibleGrains; i++)
        {
            var grainObject = new SceneObject(GrainNamePrefix + i.ToString(CultureInfo.InvariantCulture), SceneObject);
            grainObject.Transform.LocalPosition = Vector3.Zero;
            grainObject.Transform.LocalRotation = Quaternion.Identity;
            FarmReelGrain grain = grainObject.AddComponent<FarmReelGrain>();
            grain.Rotation = (i - 1) * _rotationStep;
            grain.Shift = radius;
            _grains[i] = grain;
        }
    }

    /// <summary>Faces <paramref name="position"/> with face 1, unturned, and decorates every face for the position it shows.</summary>
    public void SetupForPosition(int position)
    {
        Initialized();
        _startPosition = position;
        FloatRotation = 0f;
        int count = _graphics.Count;
        if (count == 0)
        {
            // No decorations: the faces stay bare.
            return;
        }

        for (int i = 0; i < _grains.Length; i++)
        {
            Decorate(_grains[i], PositiveModulo(position + i - 1, count));
        }
    }

    public void RotateTo(int position, float time, Action onFinish) =>
        StartRoutine(Turn(position - _startPosition, time, onFinish));

    public SceneObject GetAnchor(int position)
    {
        Initialized();
        int index = (position - _startPosition + 1) % _grains.Length;
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(position), position, $"The level reel starts at {_startPosition}: no face shows a position before {_startPosition - 1}");
        }

        return _grains[index].Anchor;
    }

    public void SetContentVisible(bool isVisible)
    {
    }

    private static int PositiveModulo(int value, int count) => ((value % count) + count) % count;

    private static float SmoothStep(float from, float to, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return from + ((to - from) * ((3f * u * u) - (2f * u * u * u)));
    }

    /// <summary>
    /// A reel made without a call to <see cref="Initialize"/> (the plain farm scene adds it directly)
    /// builds itself bare on first use.
    /// </summary>
    private FarmReel Initialized()
    {
        if (!_initialized)
        {
            Initialize(Array.Empty<string?>());
        }

        return this;
    }

    private void Decorate(FarmReelGrain grain, int id)
    {
        if (grain.GraphicsId == id)
        {
            return;
        }

        grain.Graphics?.Destroy();
        grain.Graphics = _graphics[id] is { } template ? World.Current.Templates.Instantiate(template, grain.Anchor) : null;

        // The face's ground goes first under the anchor, so it is drawn before a stage standing there.
        grain.Graphics?.SetAsFirstSibling();
        grain.GraphicsId = id;
    }

    /// <summary>Eases the turn to <paramref name="target"/> faces over <paramref name="time"/> seconds; the call back comes a frame after the last turn.</summary>
    private IEnumerator Turn(float target, float time, Action? onFinish)
    {
        float from = FloatRotation;
        float t = 0f;
        while (t < time)
        {
            t = MathF.Min(t + Time.DeltaTime, time);
            FloatRotation = SmoothStep(from, target, t / time);
            yield return Wait.Frame;
        }

        onFinish?.Invoke();
    }
}
