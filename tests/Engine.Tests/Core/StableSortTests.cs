/*
 * Checks that StableSort.ByKey sorts by key, here the first letter, and keeps equal keys in their
 * given order, which the digits make visible.
 */
namespace Engine.Tests.Core;

public sealed class StableSortTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("b1", "b1")]
    [InlineData("b1 a1 b2 a2 c1 a3", "a1 a2 a3 b1 b2 c1")]
    [InlineData("c1 b1 a1", "a1 b1 c1")]
    [InlineData("a1 a2 a3", "a1 a2 a3")]
    public void Equal_keys_keep_their_order(string given, string sorted)
    {
        // Without RemoveEmptyEntries the empty case would hold one empty string, on which item[0]
        // throws.
        List<string> list = given.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();

        StableSort.ByKey(list, static item => item[0]);

        Assert.Equal(sorted, string.Join(' ', list));
    }
}
