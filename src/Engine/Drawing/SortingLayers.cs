namespace Engine;

/// <summary>The named sorting layers in draw order ("Default" first unless defined otherwise).</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Default" };

    public static IReadOnlyList<string> All => Names;

    /// <summary>Replaces the layers with these, in draw order.</summary>
    public static void Define(params string[] names)
    {
        Names.Clear();
        Names.AddRange(names);
        if (!Names.Contains("Default"))
        {
            Names.Insert(0, "Default");
        }
    }

    /// <summary>The draw position of a layer; an unknown name sorts as "Default".</summary>
    public static int IndexOf(string name)
    {
        int index = Names.IndexOf(name);
        return index >= 0 ? index : Names.IndexOf("Default");
    }

    public static bool Exists(string name) => Names.Contains(name);

    public static void Reset() => Define("Default");
}
