using static Quillmor.Core.Protocol.CMNCMD.GuildPost;

namespace Quillmor.LocalServer.Alliance;

/// <summary>Who belongs to which alliance. These steps check no rights; the handlers do.</summary>
public static class Guilds
{
    extension(Player player)
    {
        public Guild? Guild => player.World.Of<Guild>().Find(player.Character.AllianceId);

        public GuildMember? Membership => player.Guild?.FindMember(player.Id);

        /// <summary>What the player's post allows: nothing, outside an alliance.</summary>
        internal GuildRight Rights => player.Tables.GetGuildRight((uint)(player.Membership?.Post ?? 0));
    }

    /// <summary>Makes an alliance with the player as its chief, free of charge.</summary>
    public static Guild Establish(Player chief, string name)
    {
        var guild = chief.World.Of<Guild>().Add(new Guild { Name = name });
        guild.Enrol(chief, guild_position_chief);
        return guild;
    }

    /// <summary>Takes a player in, and drops every application of theirs. It does not tell their client.</summary>
    public static void Enrol(this Guild guild, Player player, GuildPost post = guild_position_member)
    {
        var world = player.World;
        foreach (var courted in world.Of<Guild>().Where(it => it.Applicants.Contains(player.Id)))
            courted.Applicants.Remove(player.Id);
        guild.Members.Add(new GuildMember { Id = player.Id, Post = post, JoinedAt = world.Now, Force = player.FleetForce() });
        (player.Character.AllianceId, player.Character.AllianceName) = (guild.Id, guild.Name);
        MakePeace(player);
        guild.Log(world, $"{player.Character.Name} {(post == guild_position_chief ? "founded" : "joined")} the alliance.");
        player.Seen();
    }

    /// <summary>Takes a player in, and tells their client.</summary>
    public static void Admit(this Guild guild, Player player)
    {
        guild.Enrol(player);
        player.Notify(GAME_MSG.GAMECMD_IN_GUILD, new STC_GAMECMD_IN_GUILD_T { nGuildID1 = guild.Id });
    }

    /// <summary>Gives a member another post, and tells their client.</summary>
    public static void Appoint(this Guild guild, Player member, GuildPost post)
    {
        guild.FindMember(member.Id)!.Post = post;
        member.Notify(GAME_MSG.GAMECMD_NEW_GUILD_POSITION, new STC_GAMECMD_NEW_GUILD_POSITION_T { nPosition1 = post });
    }

    /// <summary>Removes a member who did not ask for it, and tells them why.</summary>
    public static void TurnOut(this Guild guild, Player member, string title, string text)
    {
        guild.Release(member);
        member.Notify(GAME_MSG.GAMECMD_EXPELED_FROM_GUILD, new STC_GAMECMD_EXPELED_FROM_GUILD_T());
        Inform(member, title, text);
    }

    /// <summary>Removes a member. Reinforcements between them and the others go home, except those between friends.</summary>
    internal static void Release(this Guild guild, Player member)
    {
        var world = member.World;
        guild.Members.RemoveAll(it => it.Id == member.Id);
        (member.Character.AllianceId, member.Character.AllianceName) = (0, "");
        foreach (var guest in member.Guests.Concat(member.SentReinforcements))
        {
            var (owner, host) = (world.Player(guest.OwnerId), world.Player(guest.HostId));
            if (guild.FindMember(owner == member ? host.Id : owner.Id) == null || owner.MayHelp(host))
                continue;
            Reinforcements.Dismiss(host, new() { nDefenderID3 = owner.Id, nID4 = (uint)guest.Id });
            Situation.PushHelp(host);
        }
    }

    /// <summary>Weighs the members' fleets afresh.</summary>
    internal static void Muster(this Guild guild, World world)
    {
        guild.Members.ForEach(member => member.Force = world.Player(member.Id).FleetForce());
        guild.MusteredAt = world.Now;
    }

    /// <summary>The client shows nothing when a membership begins or ends, so a mail says it.</summary>
    internal static void Inform(Player player, string title, string text)
    {
        if (!player.Character.IsComputer)
            player.PostMail(new Mail { Title = title, Text = text });
    }

    /// <summary>Ends the occupations between a recruit and their new allies. Marches turn back on arrival.</summary>
    private static void MakePeace(Player recruit)
    {
        var world = recruit.World;
        foreach (var army in recruit.Timers<Occupation>().Append(recruit.Occupation).OfType<Occupation>())
        {
            if (world.Player(army.OwnerId).IsOnSideOf(world.Player(army.CityOwnerId)))
                army.End(world);
        }
    }
}
