using System.Collections.Frozen;
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Net;

/// <summary>Turns each game command from the server, reply or notice, into one call of the feature that owns it.</summary>
public static partial class GameLogicMsg
{
    /// <param name="pData">One message: the header, then the body that the handler gets.</param>
    public static void DealCmdIn(byte[] pData)
    {
        int headerSize = Wire.SizeOf<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>();
        if (pData.Length < headerSize)
            return;

        // The overlay is settled first: the after-login steps run before the last reply's handler, and a handler's own
        // request must find its overlay left alone.
        var command = Wire.Read<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>(pData).nGameCmd2;
        LoadingManager.instance.LoginRemoveInitialData(command);
        LoadingManager.instance.CheckCmdReturn(command);
        if (HandlerOf(command) is { } handler)
            handler(pData[headerSize..]);
        else if (!Unread.ContainsKey(command))
            App.Stage.Report($"No row for {command} ({command:D}).", quiet: true);
    }

    /// <summary>
    /// Replies that have no row on purpose, each with the reason. Any other reply without a row is passed over as well, and
    /// reported quietly: a test fails on it, while a player's game tells it only in its debug output.
    /// </summary>
    internal static readonly FrozenDictionary<GAME_MSG, string> Unread = new Dictionary<GAME_MSG, string>
    {
        [GAME_MSG.GAMECMD_GET_FINISHED_QUEST_NUM] = "it only ends the wait after a login",
        [GAME_MSG.GAMECMD_STORE_BILL] = "a receipt is credited by GAMECMD_RECHARGE_DIAMOND, which says how it went",
        [GAME_MSG.GAMECMD_STORE_RECEIPT] = "as GAMECMD_STORE_BILL",
        [(GAME_MSG)SUB_CTS_MSG.CTS_GAMECMD_OPERATE_SET_VIP_DISPLAY] =
            "the older settings window's switch waits for it on the overlay alone; the window reads it only when called",
    }.ToFrozenDictionary();

    /// <summary>Null for a number that has no row. Looking a row up makes its manager, if there is none yet.</summary>
    internal static Action<byte[]>? HandlerOf(GAME_MSG command) =>
        FailureRow(command) ?? AccountRow(command) ?? PlayerRow(command) ?? ItemRow(command) ?? QuestRow(command)
        ?? BuildingRow(command) ?? ArmyRow(command) ?? ResearchRow(command) ?? ProductionRow(command) ?? MarketRow(command)
        ?? MapRow(command) ?? MarchRow(command)
        ?? AllianceRow(command) ?? AllianceInstanceRow(command) ?? MessageRow(command) ?? FriendRow(command)
        ?? RankingRow(command) ?? EventRow(command) ?? ArenaRow(command) ?? CampaignRow(command) ?? SeaEventRow(command);

    private static Action<byte[]>? FailureRow(GAME_MSG command) => command switch
    {
        GAME_MSG.GAMECMD_REQUEST_FAILED => RequestFailed,
        GAME_MSG.GAMECMD_WORLD_NOT_SAVED => WorldNotSaved,
        _ => null,
    };

    /// <summary>
    /// Nothing came of a request: its wait ends, and the player reads why. Nothing is booked. Where that was for want of
    /// room, the picture cache gives its room back, so that the next try finds it.
    /// </summary>
    private static void RequestFailed(byte[] body)
    {
        var failure = Wire.Read<STC_GAMECMD_REQUEST_FAILED_T>(body);
        LoadingManager.instance.CheckCmdReturn(failure.nReply1);
        GiveRoomToTheWorld();
        KelCmn.ShowWarnWindow(failure.szText3.ToText());
        if (failure.nReply1 is GAME_MSG.GAMECMD_CHAT_WORLD or GAME_MSG.GAMECMD_CHAT_GUILD or GAME_MSG.GAMECMD_CHAT_PRIVATE)
            ChatManager.instance.Refused(failure.nReply1);
    }

    /// <summary>
    /// What the world does by itself cannot be saved: the player reads why, and what to do, as for a request. The picture
    /// cache gives its room back, so that the world's next try finds it.
    /// </summary>
    private static void WorldNotSaved(byte[] body)
    {
        GiveRoomToTheWorld();
        KelCmn.ShowWarnWindow(Wire.Read<STC_GAMECMD_WORLD_NOT_SAVED_T>(body).szText2.ToText());
    }

    /// <summary>
    /// The servers could not save, as where the disk is full: the picture cache gives back what its disk lacks of the room
    /// that it leaves free, which is nothing where the disk has that room, as where the world lies on another. The servers
    /// may run in a process of their own, which cannot reach the cache: their word over the connection is how it hears.
    /// </summary>
    private static void GiveRoomToTheWorld() => App.Stage.Host.Assets.Sprites.GiveRoom();
}
