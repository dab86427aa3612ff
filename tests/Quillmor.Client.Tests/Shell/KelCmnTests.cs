/*
 * Checks the shared helpers that judge typed text and turn game values into names, pictures and
 * short numbers. Most cases are plain calls with an expected result; the password and mail checks
 * also open a warning window, which AssertVerdict reads from the stage. The shipped tables supply
 * the bad names, items and equipment, so many expected strings depend on their content. Tests that
 * add rows of their own load fresh tables first.
 */
using Quillmor.Client.Config;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Config;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Shell;

public sealed class KelCmnTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// The rows with two faults fix the order of the rules: "ab_12" is short and has an underscore
    /// but is called too short, while the 21 characters with an underscore are refused for the
    /// underscore, not the length.
    /// </summary>
    [Theory]
    [InlineData("abc123", null)]
    [InlineData("abcdefghij0123456789", null)]
    [InlineData("ab_12", MB_TEXT.PASS_TOO_SHORT)]
    [InlineData("abcdé1", MB_TEXT.PASS_ISONLY_NUM_LETTER)]
    [InlineData("abcdefghij_0123456789", MB_TEXT.PASS_ISONLY_NUM_LETTER)]
    [InlineData("abcdefghijk0123456789", MB_TEXT.PASS_TOO_LONG)]
    public void A_password_is_refused_for_the_first_rule_it_breaks(string password, MB_TEXT? warning) =>
        AssertVerdict(warning, KelCmn.CheckPassFormat(password));

    /// <summary>
    /// The first two addresses both have 32 characters, but "é" takes two bytes in UTF-8, so the
    /// second measures 33 and is refused.
    /// </summary>
    [Theory]
    [InlineData("a2345678901234567890@sea.example", null)]
    [InlineData("é2345678901234567890@sea.example", MB_TEXT.MAIL_ACCOUNT_TOO_LONG)]
    [InlineData("sea.example", MB_TEXT.MAIL_ADDRESS_WRONG)]
    public void A_mail_address_is_measured_in_bytes(string address, MB_TEXT? warning) =>
        AssertVerdict(warning, KelCmn.CheckMailFormat(address));

    /// <summary>
    /// The Arabic-Indic digit three counts as a digit for char.IsDigit, yet it must give "0" here.
    /// Digits that pass are returned as typed, leading zeros included.
    /// </summary>
    [Theory]
    [InlineData("007", "007")]
    [InlineData("-1", "0")]
    [InlineData("1.5", "0")]
    [InlineData("٣", "0")]
    [InlineData("", "0")]
    [InlineData(null, "0")]
    public void Only_ascii_digits_are_a_number(string? typed, string taken) => Assert.Equal(taken, KelCmn.GetNumStr(typed));

    /// <summary>
    /// int.MinValue has no positive counterpart in an int, so plain negation would leave it
    /// negative. Negative rows have no plain amount, since the cast to uint would make a huge
    /// number of them.
    /// </summary>
    [Theory]
    [InlineData(1500, "1.5K", "+1.5K")]
    [InlineData(0, "0", "+0")]
    [InlineData(-1500, null, "[FF0000]-1.5K[-]")]
    [InlineData(int.MinValue, null, "[FF0000]-2147M[-]")]
    public void Only_the_signed_form_writes_a_sign(int number, string? amount, string change)
    {
        // The cast picks the overload: uint gives the bare amount, int the signed and coloured
        // change.
        if (amount != null)
            Assert.Equal(amount, KelCmn.GetNumStr((uint)number));
        Assert.Equal(change, KelCmn.GetNumStr(number));
    }

    /// <summary>
    /// "badminton" contains the listed "admin" and still passes. A tab or a quote spoils a name
    /// wherever it stands, and an empty name is bad too.
    /// </summary>
    [Theory]
    [InlineData("admin", true)]
    [InlineData("badminton", false)]
    [InlineData("a\tb", true)]
    [InlineData("a\"b", true)]
    [InlineData("", true)]
    public void A_listed_name_is_bad_only_as_a_whole(string name, bool isBad) =>
        Assert.Equal(isBad, KelCmn.IsContainBadName(name));

    /// <summary>Blanks other than the space and characters that draw nothing make names that look like others.</summary>
    [Theory]
    [InlineData("Bay\u200Bwater", true)]
    [InlineData("Tide\u00A0watch", true)]
    [InlineData("Tide\u3000watch", true)]
    [InlineData("\u2067Tidewatch\u2069", true)]
    [InlineData("Tide\u200Dwatch", true)]
    [InlineData("Tidewatch\U000E007F", true)]
    [InlineData("\u3164", true)]
    [InlineData("Bay\u3164water", true)]
    [InlineData("\u115F\u1160", true)]
    [InlineData("Bay\uFFA0water", true)]
    [InlineData("Bay\uFE0Fwater", true)]
    [InlineData("Bay\U000E0100water", true)]
    [InlineData("Bay\u180Bwater", true)]
    [InlineData("Bay\u034Fwater", true)]
    [InlineData("Bay\u17B4water", true)]
    [InlineData("Ｔｉｄｅｗａｔｃｈ", false)]
    [InlineData("Caf\u00E9", false)]
    [InlineData("Cafe\u0301", false)]
    public void A_blank_of_any_kind_or_a_character_that_shows_nothing_makes_a_name_bad(string name, bool isBad) =>
        Assert.Equal(isBad, KelCmn.IsContainBadName(name));

    /// <summary>
    /// Unlike the name check, this one finds "admin" inside longer words, so "administrator" keeps
    /// its tail. Five letters become two stars, and the six of "kraken" below become three.
    /// </summary>
    [Theory]
    [InlineData("an admin here", "an ** here")]
    [InlineData("administrator", "**istrator")]
    [InlineData("harbour", "harbour")]
    public void Bad_names_inside_a_text_are_starred_in_list_order(string text, string starred) =>
        Assert.Equal(starred, KelCmn.ReplaceBadChar(text));

    [Fact]
    public void An_empty_entry_in_the_bad_names_stars_nothing_rather_than_failing()
    {
        // The list is about to be changed, so the test works on tables of its own.
        CommonMB.Tables = new GameTables(new ShippedTables(ContentFolder.Locate()));
        // string.Replace throws on an empty search text. The empty entry goes in ahead of "kraken"
        // to show that the entries after it still work.
        CommonMB.BadNameList.AddRange(["", "kraken"]);

        Assert.Equal("a *** here", KelCmn.ReplaceBadChar("a kraken here"));
    }

    /// <summary>
    /// Silicon and EXP shorten 1500 to 1.5K while diamonds write it out. Equipment leaves its count
    /// off, and an id that the table lacks gives an empty picture and name.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1500, "siliconicon", "Silicon*1.5K")]
    [InlineData(5, 0, 1500, "diamond_icon", "Diamonds*1500")]
    [InlineData(6, 1030, 2, "item_boost_oil_1", "Gusher (1d)*2")]
    [InlineData(7, 0, 1500, "exp", "EXP+1.5K")]
    [InlineData(8, 101, 3, "equip_satellite_1", "Skywatch Satellite")]
    [InlineData(8, 999999, 1, "", "")]
    [InlineData(9, 0, 10, "champion_score", "")]
    [InlineData(13, 0, 1, "transparent", "")]
    public void Loot_has_a_picture_and_a_name(uint kind, uint id, int count, string icon, string name)
    {
        var loot = new LootUnit { nType1 = kind, nExtData2 = id, nNum3 = count };
        Assert.Equal((icon, name), (KelCmn.GetIconNameFromLootUnit(loot), KelCmn.GetNameFromLootUnit(loot)));
    }

    /// <summary>
    /// A name that belongs to no resource falls back to IRON.
    /// </summary>
    [Fact]
    public void Resources_are_found_again_by_name_and_stand_for_the_first_item_ids()
    {
        Assert.All(Enum.GetValues<RESOURCE_TYPE>(), type => Assert.Equal(type, KelCmn.GetResType(KelCmn.GetResName(type))));
        Assert.Equal(RESOURCE_TYPE.IRON, KelCmn.GetResType("Timber"));
        Assert.Equal("Silicon Mine", KelCmn.GetWorldResName(RESOURCE_TYPE.SILICON));
        Assert.Equal(("Silicon", "Gusher (1d)"), (KelCmn.GetItemDetailByID(3).Name, KelCmn.GetItemDetailByID(1030).Name));
    }

    [Fact]
    public void A_talent_names_the_last_bonus_and_properties_round_half_to_even()
    {
        Assert.Equal("Talent: Critical +5%", KelCmn.GetSoldierTalentStr(new() { ATKAdd = 0.1f, CritAdd = 0.05f }));
        Assert.Equal("Talent: none", KelCmn.GetSoldierTalentStr(new()));
        // 12.5 goes down to 12 and 15.5 up to 16, both to the even neighbour. Properties left at
        // zero are not listed.
        Assert.Equal(
            [("def_icon", 12u), ("avoid_icon", 16u)],
            KelCmn.GetEquipValidProperty(new() { Defense = 0.125f, Avoid = 0.155f }).Select(each => (each.icon_name, each.num)));
    }

    /// <summary>
    /// The activity asked for has number 3. In "1*x**3" the unreadable and the empty piece are
    /// passed over and the 3 is still found.
    /// </summary>
    [Theory]
    [InlineData("1*3*5", true)]
    [InlineData("1*x**3", true)]
    [InlineData("1*x*5", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_develop_event_counts_the_activities_it_lists_and_skips_a_bad_piece(string? listed, bool counted)
    {
        CommonMB.Tables = new GameTables(new ShippedTables(ContentFolder.Locate()));
        CommonMB.ServerEventInfo_List.Add(new ServerEventInfo(
            CommonData.select_server.ServerID, (uint)SERVER_EVENT_TYPE.STRANDVALE, "", "", 0, 0, listed!, "", 0, 0, 0));

        Assert.Equal(counted, KelCmn.IsEventOpenOfStrandvale(STRANDVALE_EVENT_TYPE.TRAINTROOPS));
    }

    /// <summary>
    /// Checks the returned verdict and the warning on the stage together. An accepted text must
    /// open no window: the chain of ?. then gives null, which equals the missing warning.
    /// </summary>
    private void AssertVerdict(MB_TEXT? warning, bool accepted)
    {
        Assert.Equal(warning == null, accepted);
        var shown = kit.Stage.Find(PrefabName.PopWarnWin)?.FindChild("pop_text")?.Get<Label>()?.Text;
        Assert.Equal(warning?.Text(), shown);
    }
}
