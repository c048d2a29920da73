namespace System.Collections.Generic;

/// <summary>A for-each over any sequence, in its own order.</summary>
public static class CollectionsExtension
{
    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (T item in sequence)
        {
            action(item);
        }
    }
}
