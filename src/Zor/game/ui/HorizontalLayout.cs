using System.Numerics;
using Engine;

namespace Zor.Game.UI;

/// <summary>Lines the children of its rectangle up from left to right with a spacing and side paddings, and sizes the rectangle to fit.</summary>
public class HorizontalLayout : Component
{
    public float Spacing;
    public float PaddingLeft;
    public float PaddingRight;

    /// <summary>Left plus right padding.</summary>
    public float HorizontalPadding => PaddingLeft + PaddingRight;

    public void Arrange()
    {
        RectTransform? own = GetComponent<RectTransform>();
        if (own == null)
        {
            return;
        }

        var children = SceneObject.Children
            .Where(c => c.ActiveSelf && !c.DestroyPending)
            .Select(c => c.GetComponent<RectTransform>())
            .OfType<RectTransform>()
            .ToList();
        float width = HorizontalPadding + children.Sum(c => c.SizeDelta.X) + (Math.Max(children.Count - 1, 0) * Spacing);
        own.SizeDelta = new Vector2(width, own.SizeDelta.Y);
        float x = -width / 2f + PaddingLeft;
        foreach (RectTransform child in children)
        {
            float w = child.SizeDelta.X;
            child.SetLayout(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), child.SizeDelta, new Vector2(x + (w / 2f), 0f));
            x += w + Spacing;
        }
    }
}
