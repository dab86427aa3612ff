namespace Quillmor.LocalServer.Alliance;

/// <summary>What players may read about the alliances. They rank by force, and the older wins a tie.</summary>
internal static class Register
{
    private const int LongestPage = 50;
    private const int MostFound = 20;

    /// <summary>How old a force may be in the ranking. Weighing every fleet is too slow to do for each page.</summary>
    private const int MusterSeconds = 60;

    /// <summary>
    /// How many members' fleets one read weighs again at most, in whole alliances whose force is old, the oldest first, and
    /// at least one of them. Weighing all of a full world's at once held up a reply for tens of milliseconds every minute,
    /// and four alliances of a dozen members each still for ten or more; so the weighings spread out over the reads.
    /// </summary>
    private const int MostWeighedAtOnce = 10;

    /// <summary>One page, counted from 0.</summary>
    public static List<T> Page<T>(this List<T> all, uint page, uint size) =>
        [.. Pages.Of(all, page, Math.Min(size, LongestPage))];

    [Handles(GAME_MSG.GAMECMD_GET_GUILD_INFO)]
    public static Message<STC_GAMECMD_GET_GUILD_INFO_T> OwnGuild(Player player)
    {
        var self = player.Membership ?? throw Refuse(STC_GAMECMD_GET_GUILD_INFO_T.enum_rst.RST_NO_GUILD);
        var guild = player.Guild!;
        var card = CardOf(guild, player);
        return new STC_GAMECMD_GET_GUILD_INFO_T().With([new GuildUnit
        {
            nGuildID1 = guild.Id,
            szGuildName3 = card.szGuildName3,
            nLeaderID4 = card.nLeaderID4,
            szLeaderName6 = card.szLeaderName6,
            nDev7 = guild.Points,
            nRank8 = card.nRank7,
            nArmyForce9 = card.nArmyForce8,
            nMemberNum10 = card.nMemberNum10,
            nMemberMaxNum11 = card.nMaxMemberNum11,
            nLevel12 = guild.Level,
            nSelfPosition13 = self.Post,
            nSelfDev14 = self.Contribution,
            nIntroLength15 = card.nIntroLength13,
            szIntro16 = card.Initro14,
        }]);
    }

    [Handles(GAME_MSG.GAMECMD_GET_GUILD_MEMBER)]
    internal static Message<STC_GAMECMD_GET_GUILD_MEMBER_T> Members(Player player)
    {
        var guild = player.Guild ?? throw Refuse(STC_GAMECMD_GET_GUILD_MEMBER_T.enum_rst.RST_NO_GUILD);
        guild.Muster(player.World);
        return new STC_GAMECMD_GET_GUILD_MEMBER_T { nNum2 = (uint)guild.Members.Count }
            .With(guild.Members.Select(member => UnitOf(member, player.World.Player(member.Id))));
    }

    [Handles(GAME_MSG.GAMECMD_GET_GUILD_CARD)]
    internal static Message<STC_GAMECMD_GET_GUILD_CARD_T> Card(Player player, CTS_GAMECMD_GET_GUILD_CARD_T request)
    {
        var guild = player.World.Of<Guild>().Find(request.nGuildID3)
            ?? throw Refuse(STC_GAMECMD_GET_GUILD_CARD_T.enum_rst.RST_NO_GUILD);
        return new STC_GAMECMD_GET_GUILD_CARD_T().With([CardOf(guild, player)]);
    }

    [Handles(GAME_MSG.GAMECMD_GET_GUILD_LIST)]
    internal static Message<STC_GAMECMD_GET_GUILD_LIST_T> List(Player player, CTS_GAMECMD_GET_GUILD_LIST_T request)
    {
        List<Guild> Shown(List<Guild> ranking) => ranking.Page(request.nPage3, request.nPageSize4);
        var ranking = Reweighed(player.World, Shown);
        var page = RowsOf(Shown(ranking), ranking, player);
        return new STC_GAMECMD_GET_GUILD_LIST_T { nTotalNum2 = (uint)ranking.Count, nNum3 = page.Count }.With(page);
    }

    /// <summary>
    /// Finds any part of a name, as names read (<see cref="NameRules.Readable"/>), so that look-alikes come up together. The
    /// shortest names come first, so the cap never hides an exact match.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_SEARCH_GUILD)]
    internal static Message<STC_GAMECMD_SEARCH_GUILD_T> Search(Player player, CTS_GAMECMD_SEARCH_GUILD_T request)
    {
        string wanted = NameRules.Readable(request.szName4.ToText().Trim());
        IEnumerable<Guild> Found(List<Guild> ranking) => ranking
            .Where(guild => NameRules.Readable(guild.Name).Contains(wanted, StringComparison.OrdinalIgnoreCase))
            .OrderBy(guild => guild.Name.ToUtf8().Length).Take(MostFound);
        var ranking = Reweighed(player.World, Found);
        var found = RowsOf(Found(ranking), ranking, player).OrderBy(row => row.nRank6).ToList();
        return new STC_GAMECMD_SEARCH_GUILD_T { nNum2 = found.Count }.With(found);
    }

    private static bool IsStale(Guild guild, World world) => world.Now >= guild.MusteredAt + MusterSeconds;

    /// <summary>
    /// The ranking for a reply that shows these alliances. A few of the oldest forces are weighed again for each read, so
    /// that the whole ranking follows the fleets, and then every old one that the reply shows, so that a card asked for a
    /// moment later finds its row's force and rank.
    /// </summary>
    private static List<Guild> Reweighed(World world, Func<List<Guild>, IEnumerable<Guild>> shown)
    {
        var all = world.Of<Guild>().All();
        var stale = all.Where(guild => IsStale(guild, world)).OrderBy(guild => guild.MusteredAt);
        int weighed = 0;
        foreach (var guild in stale.TakeWhile(_ => weighed < MostWeighedAtOnce))
        {
            guild.Muster(world);
            weighed += guild.Members.Count;
        }

        return Ranking(world, shown);
    }

    /// <summary>
    /// The alliances by force, once none of those shown has an old one. Weighing one again may bring another in among them,
    /// and each is weighed once at most, so this ends.
    /// </summary>
    private static List<Guild> Ranking(World world, Func<List<Guild>, IEnumerable<Guild>> shown)
    {
        var all = world.Of<Guild>().All();
        while (true)
        {
            List<Guild> ranking = [.. all.OrderByDescending(guild => guild.Force)];
            var stale = shown(ranking).Where(guild => IsStale(guild, world)).ToList();
            if (stale.Count == 0)
                return ranking;
            stale.ForEach(guild => guild.Muster(world));
        }
    }

    private static List<GuildSmpInfo> RowsOf(IEnumerable<Guild> shown, List<Guild> ranking, Player reader) =>
        [.. shown.Select(guild => RowOf(guild, ranking.IndexOf(guild), reader))];

    private static GuildSmpInfo RowOf(Guild guild, int index, Player reader) => new()
    {
        nGuildID1 = guild.Id,
        szGuildName3 = guild.Name.ToUtf8(),
        szLeaderName5 = reader.World.Player(guild.Chief.Id).Character.Name.ToUtf8(),
        nRank6 = (uint)index + 1,
        nMemberNum7 = (uint)guild.Members.Count,
        nMemberMaxNum8 = guild.Limits(reader.World).GuildCap,
        nLevel9 = guild.Level,
        nTotalForce10 = guild.Force,
        bApplyJoin11 = Convert.ToByte(guild.Applicants.Contains(reader.Id)),
    };

    private static GuildCard CardOf(Guild guild, Player reader)
    {
        var row = RowOf(guild, Ranking(reader.World, _ => [guild]).IndexOf(guild), reader);
        byte[] introduction = guild.Introduction.ToUtf8();
        return new()
        {
            nGuildID1 = guild.Id,
            szGuildName3 = row.szGuildName3,
            nLeaderID4 = guild.Chief.Id,
            szLeaderName6 = row.szLeaderName5,
            nRank7 = row.nRank6,
            nArmyForce8 = row.nTotalForce10,
            nLevel9 = row.nLevel9,
            nMemberNum10 = row.nMemberNum7,
            nMaxMemberNum11 = row.nMemberMaxNum8,
            bApplyJoin12 = row.bApplyJoin11,
            nIntroLength13 = introduction.Length,
            Initro14 = introduction,
        };
    }

    private static GuildMemberUnit UnitOf(GuildMember member, Player player) => new()
    {
        nAccountID1 = member.Id,
        szName3 = player.Character.Name.ToUtf8(),
        nPosition4 = member.Post,
        nDev5 = member.Contribution,
        nLevel6 = player.Character.Level,
        nLastLoginTime7 = player.Character.IsComputer ? ComputerGuilds.SecondsAway(member, player)
            : player.IsOnline ? 0 : (uint)(player.World.Now - player.Character.LastLoginAt),
        nArmyForce8 = member.Force,
    };
}
