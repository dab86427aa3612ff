/*
 * Stored formation text is parsed and formatted again, which shows the entries that survive and
 * their order.
 */
using Quillmor.Client.Army;

namespace Quillmor.Client.Tests.Army;

public sealed class SavedFormationsTests
{
    /// <summary>
    /// Dropped are entries with a missing or non-numeric field, a position outside 0 to 5 or a
    /// number too large, and a position's second entry.
    /// </summary>
    [Theory]
    [InlineData("4*4*1*80:0*2*3*120", "0*2*3*120:4*4*1*80")]
    [InlineData("5*1*1*0", "5*1*1*0")]
    [InlineData("", "")]
    [InlineData("0*1*1:1*x*1*5:2*1*1*5", "2*1*1*5")]
    [InlineData("6*1*1*5:-1*1*1*5:3*1*1*99999999999", "")]
    [InlineData("1*1*1*5:1*2*2*9", "1*1*1*5")]
    public void Stored_text_keeps_its_sound_entries_in_the_order_of_the_grid(string stored, string kept) =>
        Assert.Equal(kept, SavedFormations.Format(SavedFormations.Parse(stored)));
}
