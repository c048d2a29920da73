namespace Engine;

/// <summary>Names of the render layers that cameras cull by (0 is "Default").</summary>
public static class RenderLayers
{
    private static readonly Dictionary<int, string> Names = new() { [0] = "Default" };

    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "Render layers go from 0 to 31");
        }

        Names[layer] = name;
    }

    /// <summary>The layer of a name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        foreach (KeyValuePair<int, string> pair in Names)
        {
            if (pair.Value == name)
            {
                return pair.Key;
            }
        }

        return -1;
    }

    public static string LayerToName(int layer) => Names.TryGetValue(layer, out string? name) ? name : string.Empty;

    /// <summary>A culling mask of every layer but these.</summary>
    public static int AllBut(params int[] layers)
    {
        int mask = -1;
        foreach (int layer in layers)
        {
            mask &= ~(1 << layer);
        }

        return mask;
    }

    public static void Reset()
    {
        Names.Clear();
        Names[0] = "Default";
    }
}
