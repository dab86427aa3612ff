using ClaimResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FETCH_FREE_DIAMOND_T.enum_rst;

namespace Quillmor.LocalServer.Events;

/// <summary>The tasks of a server-only table, each of which pays its diamonds once. The client adds them itself.</summary>
internal static class FreeGems
{
    private const string Kind = "Kind", Diamonds = "Diamonds";

    [Handles(GAME_MSG.GAMECMD_GET_FREE_DIAMOND_STATUS)]
    internal static Message<STC_GAMECMD_GET_FREE_DIAMOND_STATUS_T> List(Player player)
    {
        var claimed = player.Get<ClaimedFreeGems>().Kinds;
        List<FreeDiamondStatus> tasks =
        [
            .. Tasks(player).Select(task => new FreeDiamondStatus
            {
                nExcelID1 = task.Kind, bOnOff2 = 1, nDiamond3 = task.Diamonds, CanFetch4 = Convert.ToByte(!claimed.Contains(task.Kind)),
            }),
        ];
        return new STC_GAMECMD_GET_FREE_DIAMOND_STATUS_T { nNum2 = tasks.Count }.With(tasks);
    }

    [Handles(GAME_MSG.GAMECMD_FETCH_FREE_DIAMOND)]
    internal static STC_GAMECMD_FETCH_FREE_DIAMOND_T Claim(Player player, CTS_GAMECMD_FETCH_FREE_DIAMOND_T request)
    {
        var task = Tasks(player).FirstOrDefault(each => each.Kind == request.nExcelID3);
        Require(task.Kind != 0, ClaimResult.RST_NOT_EXISTS);
        Require(player.Get<ClaimedFreeGems>().Kinds.Add(task.Kind), ClaimResult.RST_FETCHED);
        player.Grant(Goods.Diamonds(task.Diamonds), Booking.ByClient);
        return new() { nExcelID2 = task.Kind, nDiamond3 = task.Diamonds };
    }

    /// <summary>One task for each kind; a later row of a kind replaces an earlier one.</summary>
    private static IEnumerable<(uint Kind, uint Diamonds)> Tasks(Player player) =>
        player.Tables.Rows("server/free_diamonds").Select(row => (Kind: row.UInt(Kind), Diamonds: row.UInt(Diamonds)))
            .Where(task => task.Kind != 0).GroupBy(task => task.Kind).Select(kind => kind.Last());
}

/// <summary>The kinds of task whose diamonds the player has had.</summary>
internal sealed class ClaimedFreeGems : PlayerState
{
    public HashSet<uint> Kinds { get; } = [];
}
