namespace Zor.Extensions;

/// <summary>Random choice and random order with the caller's range function (min inclusive, max exclusive), and lookup tables of editor lists.</summary>
public static class EnumerableExtension
{
    public static T Random<T>(this IEnumerable<T> enumerable, Func<int, int, int> randomRange)
    {
        ArgumentNullException.ThrowIfNull(enumerable);
        IList<T> list = enumerable as IList<T> ?? enumerable.ToList();
        if (list.Count == 0)
        {
            throw new InvalidOperationException("Can't get random element: enumerable is empty");
        }

        return list[randomRange(0, list.Count)];
    }

    /// <summary>A stable order by a key drawn per element from 0 to 999; drawn anew on each enumeration.</summary>
    public static IEnumerable<T> OrderByRandom<T>(this IEnumerable<T> enumerable, Func<int, int, int> randomRange) =>
        enumerable.OrderBy(_ => randomRange(0, 1000));

    /// <summary>A map of the pairs in list order, so a later pair of a key replaces an earlier one.</summary>
    public static Dictionary<TKey, TValue> ToMapLastWins<T, TKey, TValue>(this IEnumerable<T> pairs, Func<T, TKey> key, Func<T, TValue> value)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        foreach (T pair in pairs)
        {
            map[key(pair)] = value(pair);
        }

        return map;
    }
}
