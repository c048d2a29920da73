namespace Engine;

/// <summary>
/// Sorts a short list in place by a key, keeping equal keys in their order (List.Sort is not
/// stable), with no garbage: the draw order's lists of cameras, layers and overlay elements, sorted
/// every frame.
/// </summary>
public static class StableSort
{
    public static void ByKey<T, TKey>(List<T> list, Func<T, TKey> key)
        where TKey : IComparable<TKey>
    {
        for (int i = 1; i < list.Count; i++)
        {
            T moving = list[i];
            TKey movingKey = key(moving);
            int j = i - 1;
            for (; j >= 0 && key(list[j]).CompareTo(movingKey) > 0; j--)
            {
                list[j + 1] = list[j];
            }

            list[j + 1] = moving;
        }
    }
}
