namespace Engine;

/// <summary>
/// The UI of a world in draw order: canvas layers sorted by sorting order (stable), each with its
/// graphics in hierarchy order. The renderer draws it front to back; the pointer tests it back to front.
/// </summary>
public static class UiGraph
{
    /// <summary>One canvas layer and its graphics in draw order.</summary>
    public sealed class Layer
    {
        public Layer(Canvas canvas)
        {
            Canvas = canvas;
        }

        public Canvas Canvas { get; }

        public List<Graphic> Graphics { get; } = new();
    }

    public static List<Layer> Collect(World world)
    {
        var layers = new List<Layer>();
        foreach (SceneObject root in world.RootObjects)
        {
            Visit(root, null, layers);
        }

        // List.Sort is not stable; sort by order with the position as the tie-break.
        var indexed = layers.Select((layer, index) => (layer, index)).ToList();
        indexed.Sort((a, b) => a.layer.Canvas.SortingOrder != b.layer.Canvas.SortingOrder
            ? a.layer.Canvas.SortingOrder.CompareTo(b.layer.Canvas.SortingOrder)
            : a.index.CompareTo(b.index));
        return indexed.Select(pair => pair.layer).ToList();
    }

    private static void Visit(SceneObject node, Layer? layer, List<Layer> layers)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        Canvas? canvas = node.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled && (layer == null || canvas.OverrideSorting))
        {
            layer = new Layer(canvas);
            layers.Add(layer);
        }

        if (layer != null)
        {
            foreach (Component c in node.Components)
            {
                if (c is Graphic graphic && graphic.Enabled)
                {
                    layer.Graphics.Add(graphic);
                }
            }
        }

        foreach (SceneObject child in node.Children)
        {
            Visit(child, layer, layers);
        }
    }
}
