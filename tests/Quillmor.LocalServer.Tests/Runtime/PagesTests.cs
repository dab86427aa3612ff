/*
 * Checks how Pages.Of cuts 25 rows into pages counted from 0: page 2 of size 10 starts at row 21
 * and holds the 5 left.
 */
namespace Quillmor.LocalServer.Tests.Runtime;

public sealed class PagesTests
{
    private static readonly int[] TwentyFive = [.. Enumerable.Range(1, 25)];

    /// <summary>
    /// The uint.MaxValue cases put a page's start beyond an int's range, which must still give an
    /// empty page.
    /// </summary>
    [Theory]
    [InlineData(0u, 10u, 1, 10)]
    [InlineData(2u, 10u, 21, 5)]
    [InlineData(3u, 10u, 0, 0)]
    [InlineData(0u, 0u, 0, 0)]
    [InlineData(uint.MaxValue, 10u, 0, 0)]
    [InlineData(1u, uint.MaxValue, 0, 0)]
    public void A_page_is_cut_from_its_first_row_and_is_empty_past_the_end(uint page, uint size, int first, int count)
    {
        int[] rows = [.. Pages.Of(TwentyFive, page, size)];

        Assert.Equal(count, rows.Length);
        if (count > 0)
            Assert.Equal(first, rows[0]);
    }
}
