/*
 * Checks a line, gives it the next chat id, echoes it to its speaker and then passes it on. World
 * lines, alliance lines and system notices end in Publish, which stores them as ChatLine
 * documents, drops the oldest and sends to the listeners. Whispers take another path: they go
 * straight to the two people and are kept in each one's Whispers. The request handlers at the end
 * of the public part unpack a client's message and call Say or Whisper, or replay stored lines.
 * RecentOfWorld also sets the flag that makes later world lines reach that player.
 */
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.LocalServer.Social;

/// <summary>The one way for players and features to chat. All channels draw their ids from one rising sequence.</summary>
public static class Chat
{
    /// <summary>
    /// The same 0 marks a character without an alliance and a line of the world's channel. Say must
    /// therefore refuse an alliance line from such a character, or it would be stored and sent as a
    /// world line.
    /// </summary>
    private const ulong NoAlliance = 0;
    private const int LargestReport = 32 * 1024;

    private enum Result
    {
        BadLength,
        NoAlliance,
        Banned,
    }

    /// <summary>Says a line. Under a ban the speaker alone gets it, since their client waits for the echo.</summary>
    /// <param name="report">The bytes of a battle report's <see cref="MailUnit"/>, passed on unchanged.</param>
    public static void Say(this Player speaker, ChatChannel channel, string text, byte[]? report = null)
    {
        report ??= [];
        var (world, character, toWorld) = (speaker.World, speaker.Character, channel == ChatChannel.World);
        Require(Fits(text) && report.Length <= LargestReport, Result.BadLength);
        Require(toWorld || character.AllianceId != NoAlliance, Result.NoAlliance);

        uint id = NextId(world);
        // Both channels share one message layout; the command alone tells the client which it is.
        // The body is serialized once here, so the echo, the listeners and later replays get
        // identical bytes.
        var line = new ChatLine
        {
            AllianceId = toWorld ? NoAlliance : character.AllianceId,
            Command = toWorld ? GAMECMD_CHAT_WORLD : GAMECMD_CHAT_GUILD,
            Body = Wire.Write(new STC_GAMECMD_CHAT_WORLD_T
            {
                nChatID1 = id,
                szFrom3 = character.Name.ToUtf8(),
                szFromGuildName5 = character.AllianceName.ToUtf8(),
                nAccountID6 = speaker.Id,
                nTime7 = (uint)world.Now,
                nVip8 = ShownVip(character),
                nTextLen9 = text.ToUtf8().Length,
                szText10 = text.ToUtf8(),
                nExtDataLen11 = report.Length,
                szExtData12 = report,
            }),
        };
        // The echo goes out before the ban is looked at, and Publish gets the speaker so as to
        // leave them out; otherwise they would see their own line twice.
        line.SendTo(speaker);
        speaker.Seen();
        if (!IsBanned(speaker))
            Publish(world, id, line, speaker);
    }

    /// <summary>
    /// Says a line to one player, or tells the speaker that they are not there. Each person keeps the last lines that they said
    /// or heard, which come back with the recent world chat at the next login.
    /// </summary>
    public static void Whisper(this Player speaker, Player listener, string text)
    {
        Require(Fits(text), Result.BadLength);
        // Unlike Say, which hides a ban behind the echo, a whisper under a ban is refused
        // outright.
        Require(!IsBanned(speaker), Result.Banned);
        // A listener without a connection can still be reached if SmallTalk counts them as around.
        // This comes before NextId, so an undeliverable whisper uses up no id and is not kept.
        if (!listener.IsOnline && !SmallTalk.IsAround(listener))
        {
            TellOffline(speaker, listener.Id);
            return;
        }

        var line = new STC_GAMECMD_CHAT_PRIVATE_T
        {
            nChatID1 = NextId(speaker.World),
            szFrom3 = speaker.Character.Name.ToUtf8(),
            szFromGuildName5 = speaker.Character.AllianceName.ToUtf8(),
            nFromAccountID6 = speaker.Id,
            szTo8 = listener.Character.Name.ToUtf8(),
            nToAccountID9 = listener.Id,
            nTime10 = (uint)speaker.World.Now,
            nVip11 = ShownVip(speaker.Character),
            nTextLen12 = text.ToUtf8().Length,
            szText13 = text.ToUtf8(),
        };
        speaker.Notify(GAMECMD_CHAT_PRIVATE, line);
        speaker.Seen();
        Keep(speaker, line);
        // A whisper to oneself has already been shown and kept once. A blacklisted speaker sees
        // the echo as usual and is not told that the listener got nothing.
        if (listener == speaker || listener.Shuns(speaker))
            return;
        listener.Notify(GAMECMD_CHAT_PRIVATE, line);
        Keep(listener, line);
        if (listener.Character.IsComputer && !speaker.Character.IsComputer)
            SmallTalk.AnswerWhisper(listener, speaker);
    }

    /// <summary>Puts a system notice into the world's channel.</summary>
    public static void PostNotice(this World world, string text)
    {
        var notice = new STC_GAMECMD_WORLD_NOTIFY_T
        {
            nChatID1 = NextId(world),
            nTime2 = (uint)world.Now,
            nTextLen3 = text.ToUtf8().Length,
            szText4 = text.ToUtf8(),
        };
        // The ChatLine has no AllianceId set, so it stays 0 and the notice counts among the
        // world's recent lines. With null for the speaker, no follower is left out.
        Publish(world, notice.nChatID1, new ChatLine { Command = GAMECMD_WORLD_NOTIFY, Body = Wire.Write(notice) }, null);
    }

    /// <summary>
    /// False for a player who is not online, and for one who is but has not yet asked for the
    /// recent world chat.
    /// </summary>
    internal static bool FollowsWorldChat(this Player player) =>
        player.World.Online.GetValueOrDefault(player.Id) is { FollowsWorldChat: true };

    [Handles(GAMECMD_CHAT_WORLD)]
    internal static void ToWorld(Player player, CTS_GAMECMD_CHAT_WORLD_T request) =>
        player.Say(ChatChannel.World, request.szText4.ToText(), request.szExtData6);

    [Handles(GAMECMD_CHAT_GUILD)]
    internal static void ToAlliance(Player player, CTS_GAMECMD_CHAT_GUILD_T request) =>
        player.Say(ChatChannel.Alliance, request.szText4.ToText(), request.szExtData6);

    [Handles(GAMECMD_CHAT_PRIVATE)]
    internal static void ToPlayer(Player player, CTS_GAMECMD_CHAT_PRIVATE_T request)
    {
        if (player.World.FindPlayer(request.nPeerAccountID3) is { } listener)
            player.Whisper(listener, request.szText7.ToText());
        else
            TellOffline(player, request.nPeerAccountID3);
    }

    [Handles(GAMECMD_GET_CHAT_WORLD)]
    internal static void RecentOfWorld(Player player)
    {
        // From here on Publish includes this player. The lookup needs the player to have an entry
        // in Online.
        player.World.Online[player.Id].FollowsWorldChat = true;
        Recent(player.World, NoAlliance).ForEach(line => line.SendTo(player));
        player.World.Of<Whispers>().Find(player.Id)?.Lines.ForEach(line => player.Outbox?.Add(GAMECMD_CHAT_PRIVATE, line));
    }

    [Handles(GAMECMD_GET_CHAT_GUILD)]
    internal static void RecentOfAlliance(Player player)
    {
        if (player.Character.AllianceId != NoAlliance)
            Recent(player.World, player.Character.AllianceId).ForEach(line => line.SendTo(player));
    }

    /// <summary>
    /// Stores the line first, so that the trimming counts it. If the limit were 50, the 51st line
    /// of a channel would push out one old line. Each channel is trimmed by itself, so a busy world
    /// chat does not shorten an alliance's history.
    /// </summary>
    private static void Publish(World world, uint id, ChatLine line, Player? speaker)
    {
        world.Of<ChatLine>().Add(id, line);
        foreach (var old in Recent(world, line.AllianceId).SkipLast(MessageRules.RecentChatLines))
            world.Of<ChatLine>().Remove(old.Id);

        // World lines go to those online who follow the channel. Alliance members are not filtered
        // by presence, since SendTo skips a player who has no outbox.
        var listeners = line.AllianceId == NoAlliance
            ? world.OnlinePlayers.Where(FollowsWorldChat)
            : world.HumansOf(line.AllianceId);
        foreach (var listener in listeners.Where(listener => listener != speaker))
            line.SendTo(listener);
    }

    private static void Keep(Player party, STC_GAMECMD_CHAT_PRIVATE_T line)
    {
        if (party.Character.IsComputer)
            return;
        var kept = party.Get<Whispers>().Lines;
        kept.Add(Wire.Write(line));
        // New lines are added at the end, so the surplus is cut from the front: 52 lines under a
        // limit of 50 lose the first 2. Math.Max keeps the count from going negative while the
        // list is short.
        kept.RemoveRange(0, Math.Max(0, kept.Count - MessageRules.RecentChatLines));
    }

    private static List<ChatLine> Recent(World world, ulong allianceId) =>
        world.Of<ChatLine>().Find(ChatLine.ByAlliance, allianceId);

    /// <summary>
    /// Also answers a whisper to an account id that belongs to nobody, so the speaker gets the same
    /// message for an unknown player as for an absent one.
    /// </summary>
    private static void TellOffline(Player speaker, ulong absentId) =>
        speaker.Notify(GAMECMD_CHAR_IS_ONLINE, new STC_GAMECMD_CHAR_IS_ONLINE_T { nAccountID2 = absentId });

    private static uint NextId(World world) => (uint)world.NextId(nameof(Chat));

    /// <summary>
    /// Counts UTF-16 characters, whereas the length fields of the messages count UTF-8 bytes: "é"
    /// is 1 here and 2 there.
    /// </summary>
    private static bool Fits(string text) => !MessageRules.IsBlank(text) && text.Length <= MessageRules.LongestChatLine;

    private static bool IsBanned(Player player) => player.FindStatus(STATUS_DETAIL_TYPE.BAN_CHAT) != null;

    private static uint ShownVip(Character character) => character.ShowsVip ? character.Vip : 0;
}
