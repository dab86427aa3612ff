using ClaimResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FINISH_ONLINE_QUEST_T.enum_rst;

namespace Quillmor.LocalServer.Quests;

/// <summary>
/// The login streak: the days in a row on which the player has logged in. Each day of the streak that has a row in
/// "online_quest" (by its <c>ComplexIndex</c>) can be claimed once; a missed day starts the streak and the claims afresh.
/// Past the last row the streak goes on counting and brings nothing more.
/// </summary>
public static class LoginStreak
{
    /// <summary>The one kind of streak there is.</summary>
    public const uint StreakKind = 1;

    [On]
    internal static void Count(LoggedIn login)
    {
        var (streak, today) = (login.Player.Get<Streak>(), login.Player.World.Today);
        if (streak.LastDay == today)
            return;

        if (streak.LastDay == today - 1)
        {
            streak.Days++;
        }
        else
        {
            streak.Days = 1;
            streak.Claimed.Clear();
        }

        streak.LastDay = today;
    }

    [Handles(GAME_MSG.GAMECMD_GET_ONLINE_QUEST)]
    internal static Message<STC_GAMECMD_GET_ONLINE_QUEST_T> Status(Player player)
    {
        var days = Claimable(player);
        return new STC_GAMECMD_GET_ONLINE_QUEST_T { nNum2 = 1, nRecordNum3 = (uint)days.Count }
            .With([new OnlineQuest { nType1 = StreakKind, nVal2 = player.Get<Streak>().Days }])
            .With(days.Select(day => new OnlineQuestRecord { nType1 = StreakKind, nVal2 = day }));
    }

    [Handles(GAME_MSG.GAMECMD_FINISH_ONLINE_QUEST)]
    internal static STC_GAMECMD_FINISH_ONLINE_QUEST_T Claim(Player player, CTS_GAMECMD_FINISH_ONLINE_QUEST_T request)
    {
        uint day = request.nVal4;
        Require(Claimable(player).Contains(day), ClaimResult.RST_NOT_CLAIMABLE);
        var row = player.Tables.ContinuesLoginReward_List.First(it => it.ComplexIndex == day);
        player.Get<Streak>().Claimed.Add(day);
        player.Grant(QuestRewards.Of(0, 0, 0, 0, 0, (int)Math.Min(int.MaxValue, row.GemReward), row.ItemStr));

        var character = player.Character;
        character.VipPoints = (uint)Math.Min(uint.MaxValue, (long)character.VipPoints + row.VipPoint);
        character.Vip = Math.Max(character.Vip, player.Tables.VipLevelOf(character.VipPoints));
        return new() { nType2 = StreakKind, nVal3 = day, nVip4 = character.Vip, nVipPoint5 = character.VipPoints };
    }

    /// <summary>The reached days with a row that have not been claimed, in order.</summary>
    private static List<uint> Claimable(Player player)
    {
        var streak = player.Get<Streak>();
        return
        [
            .. player.Tables.ContinuesLoginReward_List.Select(row => row.ComplexIndex)
                .Where(day => day >= 1 && day <= streak.Days && !streak.Claimed.Contains(day)).Distinct().Order(),
        ];
    }
}

/// <summary>The player's login streak and the days of it claimed.</summary>
internal sealed class Streak : PlayerState
{
    /// <summary>The day of the last login; -1 before the first.</summary>
    public long LastDay { get; set; } = -1;

    public uint Days { get; set; }

    public HashSet<uint> Claimed { get; set; } = [];
}
