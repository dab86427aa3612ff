/*
 * Gathers the fights between players that involve an alliance's members, and tells both sides when
 * a new one starts. CombatsOf builds the list afresh from the members' marches and occupations on
 * each call, and both request handlers read it, so the list and the yes-or-no answer follow the
 * same rules. Alert works apart from it, on the launch of a march, but applies the same test for
 * an assault on a player.
 */
using static Quillmor.Core.Protocol.GAMECMD.GuildCombatStatus.enum_status;

namespace Quillmor.LocalServer.Alliance;

/// <summary>
/// The combats of an alliance's members: assaults under way and occupations in place, between players, with a member on
/// either side. Fights against a site's guards are not news.
/// </summary>
public static class WarRoom
{
    /// <summary>Every combat once, marching ones first, each in the order in which it will end.</summary>
    public static List<GuildCombatStatus> CombatsOf(Guild guild, World world)
    {
        // Made a list because both queries below walk it, which spares looking each player up
        // twice.
        var members = guild.Members.Select(member => world.Player(member.Id)).ToList();
        // Takes marches the members sent and those heading for their cities, so attack and defence
        // both count. An owner id of 0 means no player holds the target.
        var marching = members
            .SelectMany(member => member.Timers<March>().Concat(March.BoundFor(world, member.Character.Position)))
            .Where(march => march.IsAssault && march.CityOwnerId != 0);
        // Append may add a null when there is no such occupation, and OfType drops it.
        var occupying = members
            .SelectMany(member => member.Timers<Occupation>().Append(member.Occupation).OfType<Occupation>())
            .Where(army => army.CityOwnerId != 0);
        // One fight can be found twice: if a member marches on another member, it turns up under
        // the sender and again under the target. Dropping repeated ids leaves one row.
        return
        [
            .. marching.DistinctBy(march => march.Id).OrderBy(march => march.EndsAt).Select(march => Row(world, march, status_marching))
                .Concat(occupying.DistinctBy(army => army.Id).OrderBy(army => army.EndsAt)
                    .Select(army => Row(world, army, status_occupying))),
        ];
    }

    [Handles(GAME_MSG.GAMECMD_GET_GUILD_COMBAT_STATUS)]
    internal static Message<STC_GAMECMD_GET_GUILD_COMBAT_STATUS_T> List(Player player)
    {
        var combats = player.Guild is { } guild ? CombatsOf(guild, player.World) : [];
        return new STC_GAMECMD_GET_GUILD_COMBAT_STATUS_T { nNum2 = (uint)combats.Count }.With(combats);
    }

    [Handles(GAME_MSG.GAMECMD_IS_GUILD_MEMBER_IN_COMBAT)]
    internal static STC_GAMECMD_IS_GUILD_MEMBER_IN_COMBAT_T IsAtWar(Player player) =>
        new() { bInCombat1 = Convert.ToByte(player.Guild is { } guild && CombatsOf(guild, player.World) is not []) };

    /// <summary>Both sides' alliances hear of a new assault at once.</summary>
    [On]
    internal static void Alert(MarchLaunched launched)
    {
        var (world, march) = (launched.Player.World, launched.March);
        if (!march.IsAssault || march.CityOwnerId == 0)
            return;
        // OfType drops a side without an alliance, and DistinctBy keeps members from being told
        // twice when both sides share one.
        var sides = new[] { launched.Player.Guild, world.Player(march.CityOwnerId).Guild }.OfType<Guild>().DistinctBy(guild => guild.Id);
        foreach (var member in sides.SelectMany(guild => guild.Members).Select(member => world.Player(member.Id)))
        {
            if (member.IsOnline)
                member.Notify(GAME_MSG.GAMECMD_GUILD_NEW_COMBAT_NOTIFY, new STC_GAMECMD_GUILD_NEW_COMBAT_NOTIFY_T());
        }
    }

    /// <summary>
    /// Needs a combat whose CityOwnerId isn't 0, as CombatsOf ensures, because both sides are
    /// looked up as players for their names.
    /// </summary>
    private static GuildCombatStatus Row(World world, Expedition combat, GuildCombatStatus.enum_status status) => new()
    {
        nStatus1 = status,
        nObjID2 = combat.CityOwnerId,
        szObjName4 = world.Player(combat.CityOwnerId).Character.Name.ToUtf8(),
        nAttackerID5 = combat.OwnerId,
        szAttackerName7 = world.Player(combat.OwnerId).Character.Name.ToUtf8(),
    };
}
