using System.Numerics;
using Engine;

namespace Zor.Level;

/// <summary>
/// What an ice block shows frozen inside it: a small figure per content, picked by the ice animator's
/// "Type" on its layer "Content". One table, so every content has one look.
/// </summary>
public static class IceContentLooks
{
    public const string ContentChild = "Content";

    private static readonly Color Red = Color.FromHex("#E53935");
    private static readonly Color Gold = Color.FromHex("#F6C343");

    /// <summary>Each content's figure: the colour and how many of the shape stand side by side.</summary>
    private static readonly (Content Content, Color Color, int Count, Figure Shape)[] Looks =
    {
        (Content.Simple, Red, 1, Figure.Ball),
        (Content.JumpMovable, Color.FromHex("#43A047"), 1, Figure.Ball),
        (Content.StaticWithShield, Color.FromHex("#607D8B"), 1, Figure.Block),
        (Content.BombBooster, Palette.Ink, 1, Figure.Ball),
        (Content.Rocket1, Red, 1, Figure.Stick),
        (Content.Rocket2, Red, 2, Figure.Stick),
        (Content.Rocket3, Red, 3, Figure.Stick),
        (Content.Coin, Gold, 1, Figure.Disc),
        (Content.KeyBlue, Color.FromHex("#1E66D0"), 1, Figure.Key),
        (Content.KeyGreen, Color.FromHex("#2E9E44"), 1, Figure.Key),
        (Content.KeyOrange, Color.FromHex("#FB8C00"), 1, Figure.Key),
        (Content.KeyRed, Red, 1, Figure.Key),
        (Content.KeyViolet, Color.FromHex("#8E24AA"), 1, Figure.Key),
        (Content.RemainsBooster, Palette.Grass, 1, Figure.Disc),
        (Content.SmallMovable1, Palette.TileTop, 1, Figure.Ball),
        (Content.SmallMovable2, Palette.TileTop, 2, Figure.Ball),
        (Content.SmallMovable3, Palette.TileTop, 3, Figure.Ball),
        (Content.MergeObject, Palette.Cat, 1, Figure.Block),
        (Content.BigBoxKeyBlue, Color.FromHex("#1E66D0"), 2, Figure.Key),
        (Content.BigBoxKeyRed, Red, 2, Figure.Key),
        (Content.ShieldBooster, Color.FromHex("#00ACC1"), 1, Figure.Disc),
    };

    private enum Figure
    {
        Ball,
        Block,
        Stick,
        Disc,
        Key,
    }

    public static string ChildName(Content content) => ContentChild + "/" + content;

    /// <summary>The figures under "Content" of the ice body, all hidden until the animator shows one.</summary>
    public static void Build(SceneObject body)
    {
        var content = new SceneObject(ContentChild, body);
        content.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        content.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1.3f);
        foreach ((Content kind, Color color, int count, Figure shape) in Looks)
        {
            var figure = new SceneObject(kind.ToString(), content);
            figure.Transform.LocalScale = Vector3.Zero;
            for (int i = 0; i < count; i++)
            {
                float z = (i - ((count - 1) * 0.5f)) * 0.2f;
                CollectableViewTemplates.Shape(shape.ToString(), figure, Mesh(shape), color, new Vector3(0f, 0f, z));
            }
        }
    }

    /// <summary>Layer "Content": one state per content number showing its figure; None shows none.</summary>
    public static void AddLayer(AnimatorController controller, string bodyPath, string typeParameter)
    {
        ArgumentNullException.ThrowIfNull(controller);
        AnimatorLayer layer = controller.AddLayer(ContentChild);
        AnimatorState none = layer.AddState("None", Show("ice holds nothing", bodyPath, null));
        layer.DefaultState = none;
        foreach ((Content kind, _, _, _) in Looks)
        {
            AnimatorState state = layer.AddState(kind.ToString(), Show("ice holds " + kind, bodyPath, kind));
            layer.AddAnyStateTransition(state).When(AnimatorConditionMode.Equals, typeParameter, (int)kind);
        }

        layer.AddAnyStateTransition(none).When(AnimatorConditionMode.Equals, typeParameter, (int)Content.None);
    }

    /// <summary>A clip that shows one content's figure (none when shown is null) and hides the others.</summary>
    internal static AnimationClip Show(string name, string bodyPath, Content? shown)
    {
        var clip = new AnimationClip(name, 1f, loop: true);
        foreach ((Content kind, _, _, _) in Looks)
        {
            AnimationCurve size = AnimationCurve.Constant(0f, 1f, kind == shown ? 1f : 0f);
            string path = bodyPath + "/" + ChildName(kind);
            clip.SetCurve(path, ClipProperty.LocalScaleX, size).SetCurve(path, ClipProperty.LocalScaleY, size).SetCurve(path, ClipProperty.LocalScaleZ, size);
        }

        return clip;
    }

    private static Mesh Mesh(Figure shape) => shape switch
    {
        Figure.Ball => Primitives.Sphere(0.13f, 10, 8),
        Figure.Block => Primitives.Box(new Vector3(0.24f, 0.24f, 0.24f)),
        Figure.Stick => Primitives.Box(new Vector3(0.34f, 0.1f, 0.1f)),
        Figure.Disc => Primitives.Cylinder(0.16f, 0.06f, 12),
        _ => Primitives.Box(new Vector3(0.3f, 0.08f, 0.12f)),
    };
}
