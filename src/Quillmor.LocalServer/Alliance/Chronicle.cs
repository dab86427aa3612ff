using EventKind = Quillmor.Core.Protocol.GAMECMD.CTS_GAMECMD_GET_GUILD_EVENT_T.event_type;

namespace Quillmor.LocalServer.Alliance;

/// <summary>An alliance's log, under the alliance's id.</summary>
public sealed class Chronicle : Document
{
    /// <summary>Newest first.</summary>
    public List<ChronicleLine> Lines { get; set; } = [];
}

/// <summary>One event, in its finished words.</summary>
public sealed record ChronicleLine(uint Id, EventKind Kind, long Time, string Text);

/// <summary>Writes and reads the alliances' logs.</summary>
public static class Chronicles
{
    /// <summary>Each kind is limited by itself, so that a war does not push out the news of who came and went.</summary>
    internal const int MostOfAKind = 50;

    public static void Log(this Guild guild, World world, string text, EventKind kind = EventKind.guild_event_dynamic)
    {
        var lines = LinesOf(guild, world);
        lines.Insert(0, new ChronicleLine(lines is [var last, ..] ? last.Id + 1 : 1, kind, world.Now, text));
        if (lines.Count(line => line.Kind == kind) > MostOfAKind)
            lines.RemoveAt(lines.FindLastIndex(line => line.Kind == kind));
    }

    internal static List<ChronicleLine> LinesOf(Guild guild, World world) =>
        (world.Of<Chronicle>().Find(guild.Id) ?? world.Of<Chronicle>().Add(guild.Id, new Chronicle())).Lines;

    [Handles(GAME_MSG.GAMECMD_GET_GUILD_EVENT)]
    internal static Message<STC_GAMECMD_GET_GUILD_EVENT_T> Read(Player player, CTS_GAMECMD_GET_GUILD_EVENT_T request)
    {
        var guild = player.Guild ?? throw Refuse(STC_GAMECMD_GET_GUILD_EVENT_T.enum_rst.RST_NO_GUILD);
        var wanted = LinesOf(guild, player.World).FindAll(line => request.nEventType3.HasFlag(line.Kind));
        var page = wanted.Page(request.nPage4, request.nPageSize5);
        return new STC_GAMECMD_GET_GUILD_EVENT_T { nTotalNum2 = (uint)wanted.Count, nNum3 = page.Count }
            .With(page.Select(ToEvent));
    }

    private static GuildEvent ToEvent(ChronicleLine line)
    {
        byte[] text = line.Text.ToUtf8();
        return new() { nID1 = line.Id, nType2 = line.Kind, nTime3 = (uint)line.Time, nLength4 = text.Length, Content5 = text };
    }

    /// <summary>Fights between players are news; those against a site's guards are not.</summary>
    [On]
    internal static void LogFight(Engagement engagement)
    {
        if (engagement.Defender == null)
            return;
        var (attacker, defender) = (engagement.Attacker.Character.Name, engagement.Defender.Character.Name);
        string text = $"{attacker} attacked {defender} and {(engagement.Fight.AttackerWon ? "won" : "lost")}.";
        foreach (var guild in engagement.Parties.Select(party => party.Guild).OfType<Guild>().Distinct())
            guild.Log(engagement.Attacker.World, text, EventKind.guild_event_combat);
    }
}
