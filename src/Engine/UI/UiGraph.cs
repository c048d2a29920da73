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

        public Canvas Canvas { get; internal set; }

        public List<Graphic> Graphics { get; } = new();
    }

    /// <summary>
    /// Collects the layers again and again into the same lists: what a pass made is good until the
    /// next pass of the same collector, and a pass every frame makes no garbage.
    /// </summary>
    public sealed class Collector
    {
        private readonly List<Layer> _layers = new();
        private readonly List<Layer> _spare = new();

        public List<Layer> Collect(World world)
        {
            foreach (Layer layer in _layers)
            {
                layer.Graphics.Clear();
                _spare.Add(layer);
            }

            _layers.Clear();
            foreach (SceneObject root in world.Roots)
            {
                Visit(root, null, _layers, _spare);
            }

            SortStable(_layers);
            return _layers;
        }
    }

    public static List<Layer> Collect(World world)
    {
        var layers = new List<Layer>();
        foreach (SceneObject root in world.Roots)
        {
            Visit(root, null, layers, null);
        }

        SortStable(layers);
        return layers;
    }

    /// <summary>By sorting order, layers of the same order kept in hierarchy order.</summary>
    private static void SortStable(List<Layer> layers) => StableSort.ByKey(layers, static layer => layer.Canvas.SortingOrder);

    private static void Visit(SceneObject node, Layer? layer, List<Layer> layers, List<Layer>? spare)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        Canvas? canvas = node.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled && (layer == null || canvas.OverrideSorting))
        {
            layer = Take(canvas, spare);
            layers.Add(layer);
        }

        if (layer != null)
        {
            foreach (Component c in node.ComponentList)
            {
                if (c is Graphic graphic && graphic.Enabled)
                {
                    layer.Graphics.Add(graphic);
                }
            }
        }

        foreach (SceneObject child in node.ChildList)
        {
            Visit(child, layer, layers, spare);
        }
    }

    private static Layer Take(Canvas canvas, List<Layer>? spare)
    {
        if (spare == null || spare.Count == 0)
        {
            return new Layer(canvas);
        }

        Layer layer = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        layer.Canvas = canvas;
        return layer;
    }
}
