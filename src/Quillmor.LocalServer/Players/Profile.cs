/*
 * Answers the client's requests for a player's card, running totals, the server time and the VIP
 * switch, and keeps an online player's totals moving. Card and totals are read from the wallet
 * only after Player.Settle has booked production and energy up to now. GetAttributes has two
 * callers: the client's own request, and the Outbox, which sends its result as a notice when
 * totals have changed. Refresh runs on each PlayerPulse and settles at intervals.
 */
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.LocalServer.Players;

/// <summary>The player's own card, and the small requests around it.</summary>
internal static class Profile
{
    /// <summary>
    /// Seconds of World.Now between two settlements by pulse, unless an energy point falls due
    /// sooner.
    /// </summary>
    private const int RefreshSeconds = 60;

    /// <summary>
    /// The Outbox holds back notices of totals until this request has been answered on the link.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_GET_CHAR_ATB)]
    internal static STC_GAMECMD_GET_CHAR_ATB_T GetCard(Player player)
    {
        // The wallet is read directly below, not through Balance, so nothing else would settle it
        // first.
        player.Settle();
        var (character, wallet) = (player.Character, player.Get<Wallet>());
        return new()
        {
            nAccountID2 = player.Id,
            szName4 = character.Name.ToUtf8(),
            nLastLoginTime5 = (uint)character.LastLoginAt,
            nLastLogoutTime6 = (uint)character.LastLogoutAt,
            nIron7 = wallet[GoodKind.Iron],
            nOil8 = wallet[GoodKind.Oil],
            nSilicon9 = wallet[GoodKind.Silicon],
            nGold10 = wallet[GoodKind.Gold],
            nDiamond11 = wallet[GoodKind.Diamond],
            nTotalDiamond12 = character.DiamondsBought,
            nLevel13 = character.Level,
            nExp14 = character.Experience,
            nHeadID15 = character.HeadId,
            nPosX16 = character.Position.X,
            nPosY17 = character.Position.Y,
            nVip18 = character.Vip,
            nVipPoint19 = character.VipPoints,
            bVipDisplay20 = Convert.ToByte(character.ShowsVip),
            bBinded21 = Convert.ToByte(player.World.Of<Account>()[player.Id].IsBound),
            nGuideStep23 = Newbie.StepOf(player),
            bGuideQuestFinished32 = Convert.ToByte(GuideQuests.AreOver(player)),
            nAddBuildNum24 = character.BoughtBuildQueues,
            nGuildID25 = character.AllianceId,
            szGuildName27 = character.AllianceName.ToUtf8(),
            szSignature29 = character.Signature.ToUtf8(),
            nTotalBuildNum30 = Construction.QueuesOf(player),
            nEnergy33 = wallet[GoodKind.Energy],
            nEnergyLeftTime34 = Energy.SecondsToNextPoint(player),
            nFriendBuyTimes31 = player.Get<Friendships>().SlotsBought,
        };
    }

    /// <summary>
    /// The first Balance settles the player; the later ones find the id in the transaction's
    /// Settled set and only read, so all the figures belong to one moment.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_GET_SIMPLE_CHAR_ATB)]
    public static STC_GAMECMD_GET_SIMPLE_CHAR_ATB_T GetAttributes(Player player) => new()
    {
        nAccountID2 = player.Id,
        nIron3 = player.Balance(GoodKind.Iron),
        nOil4 = player.Balance(GoodKind.Oil),
        nSilicon5 = player.Balance(GoodKind.Silicon),
        nGold6 = player.Balance(GoodKind.Gold),
        nDiamond7 = player.Balance(GoodKind.Diamond),
        nLevel8 = player.Character.Level,
        nExp9 = player.Character.Experience,
        nEnergy10 = player.Balance(GoodKind.Energy),
        nEnergyLeftTime11 = Energy.SecondsToNextPoint(player),
    };

    /// <summary>No client version is barred.</summary>
    [Handles(GAME_MSG.GAMECMD_GET_KICK_CLIENT_ALL)]
    internal static STC_GAMECMD_GET_KICK_CLIENT_ALL_T GetBarredVersions(Player player) => new();

    /// <summary>
    /// The offset goes out in whole seconds, negative west of Greenwich: UTC+2 gives 7200.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_GET_SERVER_TIME)]
    internal static STC_GAMECMD_GET_SERVER_TIME_T GetTime(Player player) =>
        new() { nTime1 = (uint)player.World.Now, nTimeIntervalLocalToGMT2 = (int)player.World.UtcOffset.TotalSeconds };

    [Handles(GAME_MSG.GAMECMD_SET_VIP_DISPLAY)]
    internal static STC_GAMECMD_SET_VIP_DISPLAY_T SetVipDisplay(Player player, CTS_GAMECMD_SET_VIP_DISPLAY_T request)
    {
        // Any value but 0 switches the display on.
        player.Character.ShowsVip = request.bDisplay3 != 0;
        return new();
    }

    /// <summary>The older form of the same switch, which also answers with the value now in force.</summary>
    [Handles((GAME_MSG)SUB_CTS_MSG.CTS_GAMECMD_OPERATE_SET_VIP_DISPLAY)]
    internal static STC_GAMECMD_OPERATE_SET_VIP_DISPLAY_T SetVipDisplayOlder(
        Player player, CTS_GAMECMD_OPERATE_SET_VIP_DISPLAY_T request)
    {
        player.Character.ShowsVip = request.bVipDisplay3 != 0;
        // Read back from the character, so a request with 5 is answered with 1.
        return new() { bVipDisplay2 = Convert.ToByte(player.Character.ShowsVip) };
    }

    /// <summary>The client adds neither production nor energy by itself; settling them sends it the new totals.</summary>
    [On]
    internal static void Refresh(PlayerPulse pulse)
    {
        var (player, now) = (pulse.Player, pulse.Player.World.Now);
        // Taken by index without a check, so the pulse must be for a player who is online.
        var link = player.World.Online[player.Id];
        // Refreshed at 1000, the player is passed over up to 1059 unless an energy point is due,
        // and settled from 1060 on.
        if (now < link.RefreshedAt + RefreshSeconds && !Energy.IsPointDue(player))
            return;
        // Also set when an energy point was the cause, so the 60 seconds then start anew.
        link.RefreshedAt = now;
        player.Settle();
    }
}
