/*
 * Plays a clip's curves onto a hierarchy in two stages. Resolve looks up each curve's scene object
 * or parameter index once, and Apply then evaluates all the curves at a given time. Parameter,
 * alpha and named float values are written straight away, while position, Euler, scale and colour
 * channels collect in a Target shared by the curves of one object. Flush then merges them with the
 * channels the clip doesn't drive. Masks and buffers live in the targets, so an instance serves
 * one animator and one sample at a time.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A clip's curves tied to the objects and components of one animator: resolved once per clip
/// and animator, then sampled each update without allocating. Transform and colour channels of
/// one object are gathered and written once per sample.
/// </summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// The masks rely on the numeric order of ClipProperty: position 0 to 2, Euler 3 to 5, scale 6
    /// to 8, colour 9 to 12. LocalEulerY is 4, so it sets bit 16, which lies within EulerBits (56).
    /// Reordering the enum breaks this.
    /// </summary>
    private const int PositionBits = 0b111;
    private const int EulerBits = 0b111 << 3;
    private const int ScaleBits = 0b111 << 6;
    private const int ColorBits = 0b1111 << 9;

    private readonly Target[] _targets;
    private readonly Binding[] _bindings;

    private ClipBinding(Target[] targets, Binding[] bindings)
    {
        _targets = targets;
        _bindings = bindings;
    }

    /// <summary>
    /// Paths, components and parameter indices are fixed here, so later changes to them need a new
    /// binding. A path that finds no object gives a null target, and Write skips that curve.
    /// </summary>
    public static ClipBinding Resolve(Animator animator, AnimationClip clip)
    {
        var targets = new List<Target>();
        var bindings = new Binding[clip.Curves.Count];
        for (int i = 0; i < bindings.Length; i++)
        {
            ClipCurve curve = clip.Curves[i];
            if (curve.Property == ClipProperty.Parameter)
            {
                int index = animator.Controller?.IndexOfParameter(Animator.StringToHash(curve.PropertyName)) ?? -1;
                bindings[i] = new Binding(curve, null, index);
                continue;
            }

            SceneObject? node = curve.Path.Length == 0 ? animator.SceneObject : animator.SceneObject.Find(curve.Path);
            bindings[i] = new Binding(curve, node == null ? null : TargetFor(targets, node), -1);
        }

        return new ClipBinding(targets.ToArray(), bindings);
    }

    public void Apply(Animator animator, float time)
    {
        foreach (Target t in _targets)
        {
            t.Mask = 0;
        }

        foreach (Binding b in _bindings)
        {
            Write(animator, b, b.Curve.Curve.Evaluate(time));
        }

        foreach (Target t in _targets)
        {
            // Mask is 0 for an object with only alpha or named float curves. Destruction is
            // checked again because setters called since Write may have run other code.
            if (t.Mask != 0 && !t.Node.IsDestroyed)
            {
                t.Flush();
            }
        }
    }

    private static Target TargetFor(List<Target> targets, SceneObject node)
    {
        // Sharing one target per object is what lets separate X, Y and Z curves end in a single
        // write.
        foreach (Target t in targets)
        {
            if (t.Node == node)
            {
                return t;
            }
        }

        var target = new Target(node);
        targets.Add(target);
        return target;
    }

    private static void Write(Animator animator, Binding b, float value)
    {
        if (b.Curve.Property == ClipProperty.Parameter)
        {
            animator.SetFloatAt(b.ParameterIndex, value);
            return;
        }

        Target? t = b.Target;
        if (t == null || t.Node.IsDestroyed)
        {
            return;
        }

        switch (b.Curve.Property)
        {
            case ClipProperty.Alpha:
                if (t.Alpha != null)
                {
                    t.Alpha.Alpha = value;
                }

                return;
            case ClipProperty.Float:
                foreach (IAnimatableProperties p in t.Properties)
                {
                    if (p.TrySet(b.Curve.PropertyName, value))
                    {
                        return;
                    }
                }

                return;
            default:
                // Only channels 0 to 12 get here, as the larger values are handled above, so the
                // cast fits the value array. With two curves on one channel, the later one wins.
                t.Set((int)b.Curve.Property, value);
                return;
        }
    }

    private readonly record struct Binding(ClipCurve Curve, Target? Target, int ParameterIndex);

    private sealed class Target
    {
        private readonly float[] _values = new float[13];
        private Vector3 _writtenEuler;
        /// <summary>
        /// Null until the first Euler write, so the first flush reads the transform's own angles.
        /// </summary>
        private Quaternion? _writtenRotation;

        public Target(SceneObject node)
        {
            Node = node;
            Colored = node.GetComponent<IColored>();
            Alpha = node.GetComponent<IHasAlpha>();
            Properties = node.GetComponents<IAnimatableProperties>().ToArray();
        }

        public SceneObject Node { get; }

        public IColored? Colored { get; }

        public IHasAlpha? Alpha { get; }

        public IAnimatableProperties[] Properties { get; }

        public int Mask { get; set; }

        /// <summary>Keeps a channel (by its <see cref="ClipProperty"/> number, 0..12) for the flush.</summary>
        public void Set(int channel, float value)
        {
            _values[channel] = value;
            Mask |= 1 << channel;
        }

        public void Flush()
        {
            Transform tr = Node.Transform;
            if ((Mask & PositionBits) != 0)
            {
                tr.LocalPosition = Merge(tr.LocalPosition, 0);
            }

            if ((Mask & EulerBits) != 0)
            {
                _writtenEuler = Merge(UnanimatedEuler(tr), 3);
                tr.LocalEulerAngles = _writtenEuler;
                // Read back after the setter, so the later comparison uses the rotation as the
                // transform reports it.
                _writtenRotation = tr.LocalRotation;
            }

            if ((Mask & ScaleBits) != 0)
            {
                tr.LocalScale = Merge(tr.LocalScale, 6);
            }

            if ((Mask & ColorBits) != 0 && Colored != null)
            {
                Color c = Colored.Color;
                Colored.Color = new Color(Pick(c.R, 9), Pick(c.G, 10), Pick(c.B, 11), Pick(c.A, 12));
            }
        }

        /// <summary>
        /// The angles a clip leaves alone. Read back from a rotation, Euler angles past a quarter
        /// turn on x come out in their other form (x mirrored, y and z turned by 180), so while the
        /// rotation is still the one this binding wrote, the angles it wrote are used instead.
        /// </summary>
        private Vector3 UnanimatedEuler(Transform tr)
        {
            // With all three angles animated, Merge ignores the current ones, so the read is
            // skipped.
            if ((Mask & EulerBits) == EulerBits)
            {
                return Vector3.Zero;
            }

            // Say only x is animated and reaches 120: the read-back could be (60, 180, 180), and
            // merging x = 121 into that would flip the object. The remembered (120, 0, 0) gives
            // (121, 0, 0). If other code has turned the object, its present angles count.
            return _writtenRotation is { } written && written == tr.LocalRotation ? _writtenEuler : tr.LocalEulerAngles;
        }

        private Vector3 Merge(Vector3 current, int first) =>
            new(Pick(current.X, first), Pick(current.Y, first + 1), Pick(current.Z, first + 2));

        private float Pick(float current, int channel) => (Mask & (1 << channel)) != 0 ? _values[channel] : current;
    }
}
