/*
 * Checks the readers of the star-separated texts that describe event rewards, items and kinds.
 * They share one rule: a malformed entry is left out without an exception, and the entries after
 * it are still read. Where a place is reported, it counts the skipped entries too, so it remains
 * an index into the text.
 */
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public sealed class EventRewardsTests
{
    [Theory]
    [InlineData("1*500*0,2*3,2*3*1001", "1:500:0@0 2:3:1001@2")]
    [InlineData("1*500*0,x*3*1001,2*-3*1001,2*3*1.5,4*2000*1", "1:500:0@0 4:2000:1@4")]
    [InlineData(" 1*5*0,2*+3*7", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_reward_list_skips_entries_of_the_wrong_length_or_with_no_decimal_number_and_keeps_places(
        string? list, string expected) =>
        Assert.Equal(expected, string.Join(' ', EventRewards.Parse(list).Select(it => $"{(int)it.Type}:{it.Amount}:{it.Id}@{it.Place}")));

    [Theory]
    [InlineData("8005*10*1001*2*7", "8005x10 1001x2")]
    [InlineData("8005*ten*1001*2", "1001x2")]
    [InlineData("8005", "")]
    public void An_item_list_pairs_ids_and_counts_and_ignores_an_odd_last_value(string list, string expected) =>
        Assert.Equal(expected, string.Join(' ', EventRewards.ParseItems(list).Select(it => $"{it.Item}x{it.Count}")));

    [Theory]
    [InlineData("1*2*6", "1@0 2@1 6@2")]
    [InlineData("1*mech*6", "1@0 6@2")]
    [InlineData("", "")]
    public void A_list_of_kinds_keeps_each_kind_at_its_place(string list, string expected) =>
        Assert.Equal(expected, string.Join(' ', EventRewards.ParseKinds(list).Select(it => $"{it.Kind}@{it.Place}")));
}
