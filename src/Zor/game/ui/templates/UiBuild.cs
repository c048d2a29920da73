/*
 * Assembles small UI pieces on top of scene nodes, so templates share one layout convention. Node
 * and Stretch create an object with its RectTransform; Picture and Label then add a graphic to
 * such a node, and TextButton chains all of these into a clickable box. Each call creates new
 * objects or components and looks up no earlier ones.
 */
using System.Numerics;
using Engine;

namespace Zor.Game.UI;

/// <summary>Small steps for building UI templates in code: rectangles, images, texts and buttons.</summary>
internal static class UiBuild
{
    public static readonly Vector2 Centre = new(0.5f);

    public static SceneObject Node(string name, SceneObject? parent, Vector2 size, Vector2 position)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<RectTransform>().SetLayout(Centre, Centre, Centre, size, position);
        return node;
    }

    /// <summary>
    /// Anchors at the parent's two opposite corners with a zero size delta make the node fill its
    /// parent and follow its size.
    /// </summary>
    public static SceneObject Stretch(string name, SceneObject? parent)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<RectTransform>().SetLayout(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        return node;
    }

    /// <summary>
    /// Pass only nodes that carry a RectTransform, as those from Node and Stretch do; otherwise the
    /// result is null despite its type.
    /// </summary>
    public static RectTransform Rect(SceneObject node) => node.GetComponent<RectTransform>()!;

    public static Image Picture(SceneObject node, Color colour, Sprite? sprite = null, bool raycast = false)
    {
        Image image = node.AddComponent<Image>();
        image.Color = colour;
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        // A sprite with a border is drawn sliced, so its corners keep their shape at any node
        // size.
        if (sprite != null && sprite.Border != Vector4.Zero)
        {
            image.Type = ImageType.Sliced;
        }

        return image;
    }

    public static Text Label(SceneObject node, string value, float fontSize, Color colour, TextAlignment alignment = TextAlignment.Center)
    {
        Text text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A rounded button with a centred label and the click sound.</summary>
    public static Button TextButton(string name, SceneObject parent, Vector2 size, Vector2 position, Color colour, string label, float fontSize = 52f)
    {
        SceneObject node = Node(name, parent, size, position);
        Picture(node, colour, GameUiSprites.Load().Box, raycast: true);
        Button button = node.AddComponent<Button>();
        node.AddComponent<ButtonClickHandler>();
        // The text sits on a child filling the button: "OkButton" gets a child "OkButtonLabel".
        Label(Stretch(name + "Label", node), label, fontSize, Palette.Paper);
        return button;
    }
}
