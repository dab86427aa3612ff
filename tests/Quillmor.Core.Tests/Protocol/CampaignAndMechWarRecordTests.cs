using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using static Quillmor.Core.Tests.Net.RecordSizes;

namespace Quillmor.Core.Tests.Protocol;

/// <summary>The campaign's and the mech war's records, whose layout the game server shares.</summary>
public sealed class CampaignAndMechWarRecordTests
{
    [Fact]
    public void Each_record_has_the_fixed_size_that_the_server_expects()
    {
        ExpectSizes(
            Of<CTS_GAMECMD_GET_VICTOR_PATH_STATUS_T>(5),
            Of<CTS_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T>(5),
            Of<CTS_GAMECMD_GET_VICTOR_PATH_STAR_T>(9),
            Of<CTS_GAMECMD_RESET_VICTOR_PATH_T>(6),
            Of<CTS_GAMECMD_START_COMBAT_VICTORPATH_T>(17),
            Of<STC_GAMECMD_GET_VICTOR_PATH_STATUS_T>(24),
            Of<STC_GAMECMD_GET_VICTOR_PATH_STAR_T>(12),
            Of<STC_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T>(8),
            Of<STC_GAMECMD_RESET_VICTOR_PATH_T>(13),
            Of<STC_GAMECMD_START_COMBAT_VICTORPATH_T>(4),
            Of<STC_GAMECMD_COMBAT_RESULT_VICTORPATH_T>(4),
            Of<VictorPathLevelStar>(8),
            Of<CTS_GAMECMD_WORLD_BOSS_GET_STATUS_T>(5),
            Of<CTS_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T>(13),
            Of<CTS_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T>(13),
            Of<CTS_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T>(13),
            Of<CTS_GAMECMD_WORLD_BOSS_GET_CITY_T>(13),
            Of<CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T>(17),
            Of<CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T>(13),
            Of<CTS_GAMECMD_USE_ITEM_ARMY_WITH_COST_T>(13),
            Of<STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T>(12),
            Of<STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T>(12),
            Of<STC_GAMECMD_WORLD_BOSS_GET_STATUS_T>(12),
            Of<STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T>(12),
            Of<STC_GAMECMD_WORLD_BOSS_GET_CITY_T>(4),
            Of<STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T>(8),
            Of<STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T>(8),
            Of<STC_GAMECMD_USE_ITEM_ARMY_WITH_COST_T>(16),
            Of<WorldBossRankPlayer>(80),
            Of<WorldBossCityListUnit>(53),
            Of<WorldBossCityDetail>(57),
            Of<WorldBossCityRankGuild>(52),
            Of<WorldBossCityRankGuildMember>(44));
    }

    [Fact]
    public void Requests_go_out_as_the_server_reads_them()
    {
        Assert.Equal(
            ["06B1360000", "06B4360000", "06B236000003000000", "06B336000001",
                "062B870000", "062987000000000000" + "0A000000", "062C87000002000000" + "0A000000",
                "062E870000" + "780000002D000000" + "03000000", "062D870000" + "780000002D000000"],
            new[]
            {
                Wire.Write(new CTS_GAMECMD_GET_VICTOR_PATH_STATUS_T()),
                Wire.Write(new CTS_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T()),
                Wire.Write(new CTS_GAMECMD_GET_VICTOR_PATH_STAR_T { nStage3 = 3 }),
                Wire.Write(new CTS_GAMECMD_RESET_VICTOR_PATH_T { bUseDiamond3 = 1 }),
                Wire.Write(new CTS_GAMECMD_WORLD_BOSS_GET_STATUS_T()),
                Wire.Write(new CTS_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T { nPage3 = 0, nPageSize4 = 10 }),
                Wire.Write(new CTS_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T { nPage3 = 2, nPageSize4 = 10 }),
                Wire.Write(new CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T { nPosX3 = 120, nPosY4 = 45, nNum5 = 3 }),
                Wire.Write(new CTS_GAMECMD_WORLD_BOSS_GET_CITY_T { nPosX3 = 120, nPosY4 = 45 }),
            }.Select(Convert.ToHexString));
    }

    /// <summary>A name that fills its field has no end mark and is read whole; a boss city's field is a byte wider.</summary>
    [Fact]
    public void Rows_follow_one_another_and_full_names_are_read_whole()
    {
        byte[] full = [.. Enumerable.Repeat((byte)'M', WorldBossCityListUnit.Len1)];
        WorldBossCityListUnit[] cities =
        [
            new() { szName2 = full, nPosX3 = 1, nTotalArmyForce7 = 9 },
            new() { szName2 = "Mech"u8.ToArray(), nPosX3 = 2 },
        ];
        byte[] page = [.. Wire.Write(new STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T { nNum3 = 2 }), .. Wire.WriteAll(cities)];
        Assert.Equal(12 + (2 * 53), page.Length);

        var reader = new WireReader(page);
        var rows = reader.Read<WorldBossCityListUnit>(reader.Read<STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T>().nNum3);
        Assert.Equal((new string('M', 33), 1u, 9u, "Mech", 2u),
            (rows[0].szName2.ToText(), rows[0].nPosX3, rows[0].nTotalArmyForce7, rows[1].szName2.ToText(), rows[1].nPosX3));
    }
}
