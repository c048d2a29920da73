/*
 * Checks the random pick and the random ordering of sequences with range functions that the tests
 * script themselves, so the results are exact. The functions record or count their calls, which
 * also shows which bounds are asked for and when the drawing happens.
 */
using Zor.Extensions;

namespace Zor.Tests.Core.Extensions;

public class EnumerableExtensionTests
{
    /// <summary>
    /// An iterator has no count or index, so Random must also work on a sequence it can only walk
    /// through.
    /// </summary>
    private static IEnumerable<int> Lazy(params int[] items)
    {
        foreach (int item in items)
        {
            yield return item;
        }
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 30)]
    public void Random_takes_the_index_the_range_function_gives(bool takeLast, int expected)
    {
        var calls = new List<(int, int)>();
        int Range(int min, int max)
        {
            calls.Add((min, max));
            // The upper bound is exclusive: for three items the range is (0, 3), and max - 1 = 2
            // picks 30.
            return takeLast ? max - 1 : min;
        }

        Assert.Equal(expected, new[] { 10, 20, 30 }.Random(Range));
        Assert.Equal(expected, Lazy(10, 20, 30).Random(Range));
        Assert.Equal(new[] { (0, 3), (0, 3) }, calls);
    }

    [Fact]
    public void Random_of_one_element_asks_for_a_range_of_one()
    {
        var calls = new List<(int, int)>();
        Assert.Equal("only", new List<string> { "only" }.Random((a, b) =>
        {
            calls.Add((a, b));
            return a;
        }));
        Assert.Equal(new[] { (0, 1) }, calls);
    }

    [Fact]
    public void Random_of_nothing_fails_with_its_messages()
    {
        var nullError = Assert.Throws<ArgumentNullException>(() => ((IEnumerable<int>)null!).Random((a, _) => a));
        Assert.Equal("enumerable", nullError.ParamName);

        var emptyError = Assert.Throws<InvalidOperationException>(() => Lazy().Random((a, _) => a));
        Assert.Equal("Can't get random element: enumerable is empty", emptyError.Message);
    }

    [Fact]
    public void OrderByRandom_draws_one_key_per_element_lazily_and_again_on_each_enumeration()
    {
        // The first pass gives a 500, b 100 and c 500, so b leads and the tie keeps a before c.
        // The second gives a 999 and b and c 0, hence b, c, a.
        var keys = new Queue<int>(new[] { 500, 100, 500, 999, 0, 0 });
        int draws = 0;
        int Range(int min, int max)
        {
            Assert.Equal((0, 1000), (min, max));
            draws++;
            return keys.Dequeue();
        }

        IEnumerable<string> ordered = new[] { "a", "b", "c" }.OrderByRandom(Range);
        Assert.Equal(0, draws);

        Assert.Equal(new[] { "b", "a", "c" }, ordered.ToArray());
        Assert.Equal(new[] { "b", "c", "a" }, ordered.ToArray());
        Assert.Equal(6, draws);
    }
}
