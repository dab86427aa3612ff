using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Friends;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.Social;
using Quillmor.LocalServer.WorldMap;
using Quillmor.Pilot;

namespace Quillmor.Benchmarks;

/// <summary>
/// What the windows of the tour show beyond a developed city, a fleet and an alliance, in which the player is a vice chief:
/// a rival, two sites and a free tile close by, a defence in the arena and a guard in the city, a friend and a player who
/// asks to be one, a letter, a battle report and a scout's report in the mail, a word in
/// the world's chat, the ships of three allies and three far-off friends in the city, items to use from the bag, a build
/// queue bought, and a commander a point short of the next level. Where the sites lie is written beside the world, for the tour to find their tiles.
/// </summary>
internal sealed class TouredWorld(string data) : IStage
{
    /// <summary>How far from the city the free tile, which a city could move to, is looked for.</summary>
    private const int FreeRadius = 3;

    private const string SitesFile = "toured-sites.txt";

    /// <summary>Computer-run friends far off, who keep ships in the city too.</summary>
    private const int FarFriends = 3;

    /// <summary>The ships of an ally's reinforcement, and of the city's guard.</summary>
    private static readonly ShipStack SmallStack = new(SoldierKind.Cruiser, 1, 10);

    public void Arrange(Player player)
    {
        new Neighbour().Arrange(player);

        // A second vice chief, who answers applications and edits the introduction.
        player.Guild!.Appoint(player, GuildPost.guild_position_vice_chief);
        var rival = player.World.FindPlayer(TouredWindows.Rival)!;
        var friend = player.World.FindPlayer(TouredWindows.Friend)!;
        FriendLists.Apply(friend, new() { nObjID3 = player.Id });
        FriendLists.Approve(player, new() { nObjID3 = friend.Id });
        FriendLists.Apply(rival, new() { nObjID3 = player.Id });
        rival.Say(ChatChannel.World, TouredWindows.Greeting);
        player.PostLetter(rival, "Terms", "Your harbour is well kept. Keep it that way, and we need not meet at sea.");
        player.PostMail(new Mail
        {
            Flag = MAIL_FLAG.MAIL_FLAG_COMBAT,
            Title = $"Victory over {TouredWindows.Rival}",
            Data = SampleFight.Combat(player.Id).ToLog(),
        });

        // A computer-run ally calls its idle ships home at a turn of its own, now and then; of three allies' ships, some
        // stay in the city for the tour.
        new Reinforced().Arrange(player);
        foreach (string ally in new[] { TouredWindows.ViceChief, TouredWindows.Friend })
            Reinforcements.Station(player.World.FindPlayer(ally)!, player, Fleet.Deploy(SmallStack));

        // The allies live close by, so their turns come often, and a tour that begins late, as the full report's does after
        // its scenes, may find all their ships gone. Friends who live far off, whose turns come seldom, keep theirs there.
        var home = player.Character.Position;
        var farOff = player.World.Of<Character>().IdsWhere(card => card.IsComputer && card.AllianceId == 0)
            .ConvertAll(player.World.Player).OrderByDescending(captain => captain.Character.Position.DistanceTo(home))
            .Take(FarFriends);
        foreach (var captain in farOff)
        {
            FriendLists.Apply(captain, new() { nObjID3 = player.Id });
            FriendLists.Approve(player, new() { nObjID3 = captain.Id });
            Reinforcements.Station(captain, player, Fleet.Deploy(SmallStack));
        }
        new ArenaDefence().Arrange(player);

        // Ships that guard the city from its last position, whose duty the army's situation lists; the first stays free.
        Garrisons.Station(player, [SmallStack.ToUnit().At(ArmyRules.Positions - 1)]);
        player.Grant(Goods.Sum(new[]
        {
            ItemExcelID.NORMAL_DRAGON_EGG, ItemExcelID.MODIFY_CHAR_NAME, ItemExcelID.MODIFY_HEAD_ICON,
            ItemExcelID.LOCATE_MOVE_CITY,
        }.Select(item => Goods.Item((uint)item))));

        // The first queue bought, so that the farm's button that buys one shows the rank that the next needs: were it left to
        // the tour's own Yes in the city, the route would lose its way whenever that Yes came after it.
        player.Character.BoughtBuildQueues = Math.Max(player.Character.BoughtBuildQueues, 1);

        // A point short of the next level, which the first fight of the tour brings.
        var card = player.Character;
        player.Grant(Goods.Experience(player.Tables.CharLevelExp_Map[card.Level + 1].Exp - card.Experience - 1));

        var field = NearbySites.Place(player, ResourceTile.New(player.Tables, RESOURCE_TYPE.IRON, level: 1));
        var mine = NearbySites.Place(player, MineTile.New(player.Tables, level: 1));
        Scouting.Mine(player, new CTS_GAMECMD_SCOUT_DIAMOND_ORE_T { nPosX3 = mine.X, nPosY4 = mine.Y });
        var free = player.World.Map.FindFreeTile(player.Character.Position, FreeRadius)!.Value;
        File.WriteAllLines(Path.Combine(data, SitesFile),
        [
            $"{TouredWindows.RivalSite} {rival.Character.Position.X} {rival.Character.Position.Y}",
            $"{TouredWindows.FieldSite} {field.X} {field.Y}",
            $"{TouredWindows.MineSite} {mine.X} {mine.Y}",
            $"{TouredWindows.FreeSite} {free.X} {free.Y}",
        ]);
    }

    /// <summary>The sites that the world was given, by name, with their tiles.</summary>
    public static Dictionary<string, (uint X, uint Y)> Sites(string data) => File.ReadAllLines(Path.Combine(data, SitesFile))
        .Select(line => line.Split(' ')).ToDictionary(parts => parts[0], parts => (uint.Parse(parts[1]), uint.Parse(parts[2])));
}
