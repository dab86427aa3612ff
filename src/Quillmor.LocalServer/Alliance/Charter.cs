/*
 * Handles an alliance's founding, introduction, disbanding and renaming. The first three answer
 * client requests, while Rename listens for an event and reports success through its Done flag.
 * Checks come before changes, and names are compared by likeness through Guild.ByLookAlike.
 */
using CreateResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CREATE_GUILD_T.enum_rst;
using IntroResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SET_GUILD_INTRO_T.enum_rst;
using NameResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CHANGE_NAME_T.enum_rst;

namespace Quillmor.LocalServer.Alliance;

/// <summary>Founding, naming, describing and ending an alliance.</summary>
internal static class Charter
{
    /// <summary>
    /// Counted in UTF-8 bytes, not characters.
    /// </summary>
    private const int MostIntroductionBytes = 3072;

    [Handles(GAME_MSG.GAMECMD_CREATE_GUILD)]
    internal static STC_GAMECMD_CREATE_GUILD_T Found(Player player, CTS_GAMECMD_CREATE_GUILD_T request)
    {
        var (name, cost) = (request.szGuildName4.ToText(), player.Tables.CreateGuild_Cost);
        Require(player.Guild == null, CreateResult.RST_ALREADY_IN_GUILD);
        Require(Characters.IsValidName(player.Tables, name), CreateResult.RST_NAME_INVALID);
        Require(Guild.ByLookAlike.Of(player.World.Of<Guild>(), name).Count == 0, CreateResult.RST_NAME_DUP);
        // Gold is charged after the name checks, so a refused name costs nothing, and before the
        // alliance exists.
        player.Charge(Goods.Resources(gold: cost), CreateResult.RST_GOLD);
        return new() { nGuildID2 = Guilds.Establish(player, name).Id, nGold3 = cost };
    }

    [Handles(GAME_MSG.GAMECMD_SET_GUILD_INTRO)]
    internal static STC_GAMECMD_SET_GUILD_INTRO_T Describe(Player player, CTS_GAMECMD_SET_GUILD_INTRO_T request)
    {
        // The right also vouches for membership, on which the use of Guild below relies.
        Require(player.Rights.ModifyIntro == 1, IntroResult.RST_NO_RIGHT);

        // Measured after decoding, since each broken byte comes back as three.
        string text = request.szIntroduction4.ToText();
        Require(text.ToUtf8().Length <= MostIntroductionBytes, IntroResult.RST_INTRO_TOO_LONG);
        player.Guild!.Introduction = text;
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_DISMISS_GUILD)]
    internal static STC_GAMECMD_DISMISS_GUILD_T Disband(Player chief)
    {
        Require(chief.Rights.Dismiss == 1, STC_GAMECMD_DISMISS_GUILD_T.enum_rst.RST_NO_RIGHT);
        var (world, guild) = (chief.World, chief.Guild!);
        Require(!CrystalCaveContest.IsOpen(world), STC_GAMECMD_DISMISS_GUILD_T.enum_rst.RST_IN_GLOBAL_MINE);
        guild.Release(chief);
        // ConvertAll makes a separate list, so turning members out can't disturb the loop. The
        // chief has already been released.
        foreach (var member in guild.Members.ConvertAll(it => world.Player(it.Id)))
            guild.TurnOut(member, "Alliance disbanded", $"{chief.Character.Name} has disbanded {guild.Name}.");
        // Removed after the loop, because any line logged later would create the log anew.
        world.Of<Chronicle>().Remove(guild.Id);
        world.Of<Guild>().Remove(guild.Id);
        return new();
    }

    /// <summary>
    /// A name that reads like another alliance's is taken, but an alliance may change its own to a look-alike, such as
    /// another case.
    /// </summary>
    [On]
    internal static void Rename(AllianceRenaming renaming)
    {
        var (player, name) = renaming;
        // Anyone but a chief is passed over without an error, and Done stays unset.
        if (player.Membership?.Post != GuildPost.guild_position_chief)
            return;
        var (world, guild) = (player.World, player.Guild!);
        // No holder at all also counts as free. Keeping exactly the same name is refused below.
        bool isFree = Guild.ByLookAlike.Of(world.Of<Guild>(), name).All(holder => holder == guild);
        Require(isFree && name != guild.Name, NameResult.GUILD_NAME_EXIST);
        guild.Name = name;
        foreach (var member in guild.Members.Select(it => world.Player(it.Id)))
        {
            // Each character carries a copy of the alliance's name, offline members included.
            member.Character.AllianceName = name;
            if (member != player && member.IsOnline)
                member.Notify(GAME_MSG.GAMECMD_GET_GUILD_INFO, Register.OwnGuild(member));
        }

        guild.Log(world, $"{player.Character.Name} renamed the alliance {name}.");
        // Set last, so a refused name never reports success.
        renaming.Done = true;
    }
}
