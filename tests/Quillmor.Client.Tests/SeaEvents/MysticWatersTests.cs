/*
 * Tests the Mystic Waters event at three levels: the static arithmetic of the donation and boss
 * windows, the state that MysticWatersManager keeps of each reply, and what the open windows draw
 * from that state. Replies are built as bytes, a header and then its rows, and handed straight to
 * the manager's handlers. The manager and the launch callback of SoldierDeployWin are shared
 * between tests, so Dispose puts both back. Labels and rows are read by reflection under their
 * field names.
 */
using System.Reflection;
using Quillmor.Client.Army;
using Quillmor.Client.SeaEvents.MysticWaters;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.SeaEvents;

/// <summary>The mirror, the amounts of a donation and the boss window, with what the local server never sends.</summary>
public sealed class MysticWatersTests : IDisposable
{
    private const ulong Own = 77, OwnAlliance = 9;

    private readonly KitStage kit = KitStage.WithShippedTables();

    public MysticWatersTests() => CommonData.player_online_info = new() { AccountID = Own, AllianceID = OwnAlliance, CharName = "Marlow" };

    public void Dispose()
    {
        var waters = MysticWatersManager.instance;
        waters.PersonalRankList.Clear();
        waters.AllianceRankList.Clear();
        waters.MechRankList.Clear();
        waters.DragonDonationList.Clear();
        // A boss or donation amounts left in the status would be drawn by the next window opened,
        // so it goes back to its default along with the lists.
        waters.status = default;
        // The callback is static and would otherwise keep a closed window, or a test's own action,
        // for the next launch.
        SoldierDeployWin.StartBattleCallBack = null;
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    /// <summary>A typed number floors to whole medals, and one above the cap, even beyond a uint, gives the cap.</summary>
    [Theory]
    [InlineData("5000", 1234u, 100u, 1234u)]
    [InlineData("150", 1234u, 100u, 100u)]
    [InlineData("99", 1234u, 100u, 0u)]
    [InlineData("1200", 1234u, 100u, 1200u)]
    [InlineData("4294967296", 1234u, 100u, 1234u)]
    [InlineData("99999999999", 99_999_999u, 1000u, 99_999_999u)]
    [InlineData("5000", 1234u, 0u, 0u)]
    [InlineData("12a", 1234u, 100u, 0u)]
    [InlineData("", 1234u, 100u, 0u)]
    [InlineData(" 12", 1234u, 100u, 0u)]
    public void A_typed_amount_floors_to_whole_medals_and_anything_above_the_cap_gives_the_cap(string text, uint max, uint rate, uint amount) =>
        Assert.Equal(amount, MysticWatersDonateWin.AmountTyped(text, max, rate));

    /// <summary>
    /// A full slider on 1234 at 100 a medal floors to 1200. As a float 99,999,999 becomes
    /// 100,000,000, so the product has to be held to the maximum before it is floored. A rate of 0
    /// gives 0 and no division by zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 1234u, 100u, 1200u)]
    [InlineData(1f, 99_999_999u, 1u, 99_999_999u)]
    [InlineData(0.5f, 1000u, 0u, 0u)]
    [InlineData(0f, 0u, 100u, 0u)]
    public void The_slider_caps_its_product_before_it_floors(float value, uint max, uint rate, uint amount) =>
        Assert.Equal(amount, MysticWatersDonateWin.AmountSlid(value, max, rate));

    [Fact]
    public void A_reply_that_does_not_add_up_changes_nothing_and_only_a_first_row_of_ones_own_is_set_apart()
    {
        var waters = MysticWatersManager.instance;
        var mine = new CallBossRankPlayer { nRank1 = 3, nCharID2 = Own, nScore3 = 9, szName5 = [], szGuildName7 = [] };
        var other = mine with { nRank1 = 1, nCharID2 = 5 };
        // The first of three rows is the player's own, so it is set apart, two remain in the list
        // and the total of 12 comes from the header.
        waters.GetCurrentPersonalRankRst(Message(new STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T { nTotalNum2 = 12, nNum3 = 3 }, mine, other, other));
        Assert.Equal((Own, 2, 12u), (waters.my_rank_data.nCharID2, waters.PersonalRankList.Count, waters.personal_total_num));

        // One byte short of its second row. The total of 40 and the different first row would both
        // show if the handler stored anything before the read failed.
        var cut = Message(new STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T { nTotalNum2 = 40, nNum3 = 2 }, other, mine)[..^1];
        Assert.Throws<WireException>(() => waters.GetHistoryPersonalRankRst(cut));
        Assert.Equal((Own, 2, 12u), (waters.my_rank_data.nCharID2, waters.PersonalRankList.Count, waters.personal_total_num));

        // The same reply in full is accepted. The player's row is second this time, so it stays in
        // the list and the own entry is cleared to id 0.
        waters.GetHistoryPersonalRankRst(Message(new STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T { nTotalNum2 = 2, nNum3 = 2 }, other, mine));
        Assert.Equal((0ul, 2), (waters.my_rank_data.nCharID2, waters.PersonalRankList.Count));

        var alliance = new CallBossRankGuild { nRank1 = 1, nGuildID2 = OwnAlliance, nScore3 = 4, szName5 = [], szLeaderName7 = [] };
        // The only row is the player's alliance, so it is set apart and the list ends up empty,
        // although the header counts one.
        waters.GetCurrentAllianceRankRst(Message(new STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T { nTotalNum2 = 1, nNum3 = 1 }, alliance));
        Assert.Equal((OwnAlliance, 0), (waters.my_alliance_rank_data.nGuildID2, waters.AllianceRankList.Count));
        Assert.Throws<WireException>(() => waters.GetRankForMechRst(
            Message(new STC_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T { nNum3 = 1 }, new CallBossCityRankPlayer())[..^1]));
        Assert.Empty(waters.MechRankList);
    }

    [Fact]
    public void A_donation_that_raises_the_boss_keeps_the_old_amounts_and_any_other_takes_the_new_ones_and_a_refused_status_is_kept_whole()
    {
        var waters = MysticWatersManager.instance;
        // Gives the donations below a known start of 1000 out of 30000.
        waters.GetDragonStatusRst(Wire.Write(new STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T { nMaxResNum7 = 30000, nCurResNum8 = 1000 }));
        // bIsBossGen2 is left at 0, so the amount in the reply replaces the 1000 already held.
        waters.DonateResourceRst(Wire.Write(new STC_GAMECMD_CALL_BOSS_DONATE_T { nScore3 = 3, nCurResNum4 = 4000, nMaxResNum5 = 30000 }));
        Assert.Equal((3u, 4000u), (waters.medal_num, waters.status.nCurResNum8));

        // The flag is set, so the medal count moves to 29 but the amount stays at 4000, although
        // the reply says 30000.
        waters.DonateResourceRst(Wire.Write(new STC_GAMECMD_CALL_BOSS_DONATE_T { bIsBossGen2 = 1, nScore3 = 29, nCurResNum4 = 30000, nMaxResNum5 = 30000 }));
        Assert.Equal((29u, 4000u), (waters.medal_num, waters.status.nCurResNum8));

        // Even a refused status replaces the old one completely: the position becomes 3 and the
        // maximum falls from 30000 to 0, because this reply leaves it unset.
        waters.GetDragonStatusRst(Wire.Write(new STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T
        {
            nRst1 = STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T.enum_rst.NOT_IN_GUILD,
            bIsBossGen9 = 1,
            nPosX2 = 3,
        }));
        Assert.Equal((3u, 0u), (waters.status.nPosX2, waters.status.nMaxResNum7));
        // The reply sets bIsBossGen9 but also carries a refusal, and the refusal wins.
        Assert.False(MysticWatersWin.BossStands(waters.status));
        // A total of 0 gives a share of 0 instead of dividing by it, and 5 of 10 gives a half.
        Assert.Equal((0f, 0.5f), (MysticWatersWin.ShareOf(5, 0), MysticWatersWin.ShareOf(5, 10)));
        // Ten entries fill a page, so 10 needs one and 11 needs two. No entries still count as one
        // page.
        Assert.Equal([1, 1, 1, 2, 3], new[] { 0, 1, 10, 11, 25 }.Select(MysticWatersWin.GetPageNum));
    }

    [Fact]
    public void A_boss_window_closed_without_a_launch_hands_back_the_launch_callback_and_a_second_boss_starts_at_page_one()
    {
        var window = MysticWatersInfoWin.OpenWindow();
        window.InitialData(new CallBossCityDetail { szName2 = "Tide Wyrm"u8.ToArray(), nPosX3 = 4, nPosY4 = 5 });
        kit.Pass();
        // Stands in the state left when a player has started to pick troops from this window but
        // has not launched.
        SoldierDeployWin.StartBattleCallBack = window.AttackTargetRst;
        window.DismissPanel();
        kit.Pass();
        // The callback was the window's own, so closing the window has to take it back, or a later
        // launch would report to a closed window.
        Assert.Null(SoldierDeployWin.StartBattleCallBack);

        // A callback set by somebody else must survive the closing, so the window may clear only
        // its own.
        Action other = () => { };
        SoldierDeployWin.StartBattleCallBack = other;
        var again = MysticWatersInfoWin.OpenWindow();
        // An empty name and a total force of 0 beside a force of 7 also check that the window
        // opens on such details without throwing.
        again.InitialData(new CallBossCityDetail { szName2 = [], nPosX3 = 4, nPosY4 = 5, nTotalArmyForce7 = 0, nArmyForce6 = 7 });
        kit.Pass();
        again.DismissPanel();
        Assert.Equal(other, SoldierDeployWin.StartBattleCallBack);
    }

    [Fact]
    public void The_window_shows_the_boss_only_while_a_sound_round_state_says_it_stands_and_ten_rows_of_a_longer_page()
    {
        var waters = MysticWatersManager.instance;
        var window = MysticWatersWin.OpenWindow();
        kit.Pass();
        // Before any status has arrived, neither the egg nor the dragon may show.
        Assert.False(Field<Node>(window, "egg_obj").Active || Field<Node>(window, "dragon_obj").Active);

        waters.GetStatusRst(Wire.Write(new STC_GAMECMD_CALL_BOSS_GET_STATUS_T { nScore2 = 4, nEndLeftTime3 = 3600 }));
        // The boss flag is set, but the result says that the event is not open, so the window must
        // draw the egg and not the dragon.
        waters.GetDragonStatusRst(Wire.Write(new STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T
        {
            nRst1 = STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T.enum_rst.ACTIVITY_NOT_OPEN,
            bIsBossGen9 = 1,
            nMaxResNum7 = 30000,
            nCurResNum8 = 1500,
        }));
        kit.Pass();
        Assert.True(Field<Node>(window, "egg_obj").Active);
        Assert.False(Field<Node>(window, "dragon_obj").Active);
        // 1500 and 30000 are shortened to "1.5K" and "30K", and the 4 is the score from the round
        // status sent just before.
        Assert.Equal(("1.5K/30K", "4"), (Text(window, "res_need_label"), Text(window, "medal_label")));

        // nRst1 keeps its default here, which counts as a good result, so the same flag now brings
        // up the dragon.
        waters.GetDragonStatusRst(Wire.Write(new STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T
        {
            bIsBossGen9 = 1,
            nPosX2 = 12,
            nPosY3 = 34,
            nArmyForce5 = 5,
            nTotalArmyForce6 = 0,
        }));
        kit.Pass();
        Assert.True(Field<Node>(window, "dragon_obj").Active);
        // The force is 5 of a total of 0, and the bar shows 0 where a plain division would not
        // give a usable share.
        Assert.Equal(("12,34", 0f), (Text(window, "coords_label"), Field<ProgressBar>(window, "blood_progress").Value));

        Field<Checkbox>(window, "personal_tab").Checked = true;
        kit.Pass();
        // Ids start above 100, so no row matches the player's 77 and all eleven count as rows of
        // the page.
        static CallBossRankPlayer Row(int rank) => new() { nRank1 = (uint)rank, nCharID2 = 100 + (ulong)rank, szName5 = [], szGuildName7 = [] };
        waters.GetCurrentPersonalRankRst(Message(new STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T { nTotalNum2 = 30, nNum3 = 11 },
            [.. Enumerable.Range(1, 11).Select(Row)]));
        kit.Pass();
        var rows = Field<MysticWatersPersonalRank[]>(window, "personal_rank_array");
        // The window has ten row objects, so the eleventh row is left out.
        Assert.Equal(10, rows.Count(row => row.Node.Active));
        var own = Field<MysticWatersPersonalRank>(window, "my_personal_rank");
        // No own row came in the reply, so the name is taken from the card, and rank and score
        // show zero even though the medal label reads 4.
        Assert.Equal(("00", "Marlow", "0"), (Text(own, "rank_label"), Text(own, "char_name"), Text(own, "score_label")));
        // The page count follows the header's total of 30, not the eleven rows received.
        Assert.Equal("1/3", Text(window, "page_num"));
    }

    /// <summary>A field of a window or row, by the name under which its layout keeps it.</summary>
    private static T Field<T>(object owner, string name)
    {
        // Reflection does not return the private fields of a base class when asked for them on a
        // derived type, so each level of the hierarchy is searched in turn, starting with the
        // object's own type.
        for (var type = owner.GetType(); type != null; type = type.BaseType)
        {
            if (type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) is { } field)
                return (T)field.GetValue(owner)!;
        }
        // Reached when no level declares the name, so a renamed layout field fails with its name
        // in the message.
        throw new MissingFieldException(owner.GetType().Name, name);
    }

    private static string Text(object owner, string name) => Field<Label>(owner, name).Text;

    /// <summary>
    /// nNum3 is never filled in from the rows, so the caller has to set it, and may set it wrongly
    /// to build a broken reply.
    /// </summary>
    private static byte[] Message<THead, TUnit>(THead head, params TUnit[] units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units)];
}
