using System.Collections.Frozen;
using Quillmor.Core.Protocol.STCCMD;
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.LocalServer.Net;

/// <summary>A logged-in player's end of a connection: it answers game commands and delivers notices.</summary>
internal sealed class PlayerLink(GameServer server, LogicStage stage, Player player)
{
    /// <summary>What the main scene asks for when it starts, and waits for behind its overlay.</summary>
    public static readonly FrozenSet<GAME_MSG> MainSceneRequests =
    [
        GAMECMD_GET_BUILDING_LIST, GAMECMD_GET_BUILDING_TE_LIST, GAMECMD_POSITION_MARK_GET_RECORD, GAMECMD_GET_ITEM,
        GAMECMD_GET_EQUIPMENT, GAMECMD_GET_ATTACK_MARCH_STATUS, GAMECMD_GET_DEFEND_MARCH_STATUS,
        GAMECMD_GET_COLLECT_MARCH_STATUS, GAMECMD_GET_MAIL, GAMECMD_GET_CHAR_ATB, GAMECMD_GET_CHAR_EQUIPMENT,
        GAMECMD_GET_STATUS, GAMECMD_GET_SKILL, GAMECMD_GET_ARMY, GAMECMD_GET_TRAIN_ARMY_TE, GAMECMD_GET_WALL,
        GAMECMD_GET_TECHNOLOGY, GAMECMD_GET_RESEARCH_TE, GAMECMD_GET_VICTOR_PATH_STATUS, GAMECMD_GET_MAKE_ITEM_QUEUE,
        GAMECMD_BLACK_LIST_GET,
    ];

    /// <summary>What the client asks besides as a login's main scene starts and once its wait is over.</summary>
    public static readonly FrozenSet<GAME_MSG> AlsoAskedAtLogin =
    [
        GAMECMD_GET_SYSTEM_STATUS, GAMECMD_GET_SERVER_TIME, GAMECMD_GET_FREE_DIAMOND_STATUS, GAMECMD_GET_CHAR_QUEST,
        GAMECMD_GET_BUILDING_QUEST, GAMECMD_GET_ONLINE_QUEST, GAMECMD_GET_SENT_ASSIST_DEFENDER,
        GAMECMD_GET_RECEIVED_ASSIST_DEFENDER, GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY, GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS,
        GAMECMD_GET_NOTIFICATION, GAMECMD_GET_HATCH_ARMY_QUEUE, GAMECMD_GET_MAGIC, GAMECMD_GET_MAGIC_QUEUE,
        GAMECMD_GET_VICTOR_PATH_TOTAL_STAR, GAMECMD_GET_MAKE_EQUIPMENT_QUEUE, GAMECMD_GET_MAKE_DIAMOND_QUEUE,
        GAMECMD_GET_FRIEND_APPLY, GAMECMD_GET_WISH_TREE, GAMECMD_GET_IS_RECHARGE_GUILD_AWARD, GAMECMD_GET_GUILD_TECH,
        GAMECMD_GLOBAL_MINE_GET_STATUS, GAMECMD_GET_BURIED_TREASURE_STATUS, GAMECMD_GET_CHAT_GUILD, GAMECMD_GET_CHAT_WORLD,
        GAMECMD_GET_NEXT_GUIDE_QUEST, GAMECMD_GET_TIMED_STORE, GAMECMD_UPLOAD_SHADOW, GAMECMD_ACTIVITY_DEVELOP_GET_STATUS,
        GAMECMD_BROWSE_WORLD,
    ];

    private readonly HashSet<GAME_MSG> unanswered = [.. MainSceneRequests];

    /// <summary>Notices wait here until the main scene, whose managers handle them, has spoken.</summary>
    private List<(GAME_MSG Command, byte[] Body)>? held = [];

    public LogicStage Stage { get; } = stage;

    public Player Player { get; } = player;

    /// <summary>When production was last settled for the client's sake.</summary>
    public long RefreshedAt { get; set; } = player.World.Now;

    /// <summary>Whether the client has asked for the recent world chat. Before that, new lines can wait for the answer.</summary>
    public bool FollowsWorldChat { get; set; }

    /// <summary>Whether the client has fetched one of the <see cref="MainSceneRequests"/> over this connection.</summary>
    public bool HasAnswered(GAME_MSG request) => !unanswered.Contains(request);

    public void Notify(GAME_MSG command, byte[] body)
    {
        if (held == null)
            Send(command, body);
        else
            held.Add((command, body));
    }

    public void Handle(byte[] request)
    {
        var command = Wire.Read<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>(request).nGameCmd2;
        server.RecordedRequests?.Enqueue(command);
        if (MainSceneRequests.Contains(command))
            ReleaseNotices();
        if (server.Runner.Rules.HandlerOf(command) is not { } handler)
        {
            server.Options.Report($"No handler for {command} ({command:D}).");
            return;
        }

        byte[]? reply = null;
        uint finished = 0;
        bool answered = false;
        server.Runner.Attempt(
            $"{command} of {Player}",
            () => server.Runner.Transact(
                () =>
                {
                    reply = handler.Handle(Player, request);
                    if (IsLastAwaited(command))
                        finished = (uint)QuestBook.FinishedCount(Player);
                },
                () => answered = Reply(command, handler, reply, finished)),
            refusal => answered = Reply(command, handler, handler.ReplyTo(refusal), FinishedIfLastAwaited(command)),
            error =>
            {
                if (!answered)
                    Fail(command, handler, error);
            },
            afterSaved: _ =>
            {
                if (!answered)
                    FailAfterSaved(command, handler);
            });
    }

    private bool IsLastAwaited(GAME_MSG command) => unanswered.Count == 1 && unanswered.Contains(command);

    /// <summary>
    /// The number of finished quests if this request ends the main scene's wait, else 0 as nobody reads it. Reading it may
    /// have to write the player's first quests; if that cannot be saved, 0 lets the wait end all the same.
    /// </summary>
    private uint FinishedIfLastAwaited(GAME_MSG command)
    {
        uint finished = 0;
        if (IsLastAwaited(command))
        {
            server.Runner.Attempt($"The finished quests of {Player}",
                () => server.Runner.Transact(() => finished = (uint)QuestBook.FinishedCount(Player)));
        }

        return finished;
    }

    /// <summary>Sends the reply, if there is one to send. Says whether the request is answered, as it is once the reply is out.</summary>
    private bool Reply(GAME_MSG command, RequestHandler handler, byte[]? reply, uint finishedQuests)
    {
        if (reply == null || server.WithheldReplies.Remove(command))
            return true;
        if (server.BrokenReplies.Remove(command))
            throw new InvalidOperationException($"The reply to {command} broke.");
        Send(handler.ReplyAs, reply);
        try
        {
            Answered(command, finishedQuests);
        }
        catch (Exception error)
        {
            // The reply is out, and a failure after it would answer the request twice.
            server.Options.Report($"The end of the main scene's wait for {Player} failed: {error}");
        }

        return true;
    }

    /// <summary>Takes a request that the main scene waits for off the list, once it has its reply or its failure.</summary>
    private void Answered(GAME_MSG command, uint finishedQuests)
    {
        // The client awaits this number too but never asks for it. Sent last, it ends the wait with everything in place.
        if (unanswered.Remove(command) && unanswered.Count == 0)
        {
            Send(GAMECMD_GET_FINISHED_QUEST_NUM,
                Wire.Write(new STC_GAMECMD_GET_FINISHED_QUEST_NUM_T { nNum2 = finishedQuests }));
        }
    }

    /// <summary>Tells the client at once that nothing came of its request, which it would otherwise wait out.</summary>
    private void Fail(GAME_MSG command, RequestHandler handler, Exception error)
    {
        uint finished = FinishedIfLastAwaited(command);
        Failed(command, handler, SaveTrouble.RequestFailed(error, server.Options.DataFolder), finished);
    }

    /// <summary>
    /// Tells the client that its request was carried out but its reply could not be sent, so that it does not wait it out;
    /// what it shows may then lag behind until the next login brings it up to date.
    /// </summary>
    private void FailAfterSaved(GAME_MSG command, RequestHandler handler) =>
        Failed(command, handler, "That was done, but the game could not show all that came of it. What you see may lag behind "
            + "until you log in again.", FinishedIfLastAwaited(command));

    private void Failed(GAME_MSG command, RequestHandler handler, string text, uint finished)
    {
        byte[] bytes = text.ToUtf8();
        Send(GAMECMD_REQUEST_FAILED, Wire.Write(new STC_GAMECMD_REQUEST_FAILED_T
        {
            nReply1 = handler.ReplyAs,
            nTextLen2 = bytes.Length,
            szText3 = bytes,
        }));
        Answered(command, finished);
    }

    private void ReleaseNotices()
    {
        held?.ForEach(notice => Send(notice.Command, notice.Body));
        held = null;
    }

    private void Send(GAME_MSG command, byte[] body) =>
        Stage.SendMessage([.. Wire.Write(new ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T { nGameCmd2 = command }), .. body]);
}
