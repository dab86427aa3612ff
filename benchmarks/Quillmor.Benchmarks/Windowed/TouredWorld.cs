using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Friends;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.Social;
using Quillmor.LocalServer.WorldMap;
using Quillmor.Pilot;

namespace Quillmor.Benchmarks;

/// <summary>
/// What the windows of the tour show beyond a developed city, a fleet and an alliance: a rival, two sites and a free tile
/// close by, a defence in the arena, a friend and a player who asks to be one, a letter and a battle report in the mail, a
/// word in the world's chat, an ally's ships in the city, items to use from the bag, and a commander a point short of the
/// next level. Where the sites lie is written beside the world, for the tour to find their tiles.
/// </summary>
internal sealed class TouredWorld(string data) : IStage
{
    /// <summary>How far from the city the free tile, which a city could move to, is looked for.</summary>
    private const int FreeRadius = 3;

    private const string SitesFile = "toured-sites.txt";

    public void Arrange(Player player)
    {
        new Neighbour().Arrange(player);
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

        new Reinforced().Arrange(player);
        new ArenaDefence().Arrange(player);
        player.Grant(Goods.Sum(new[]
        {
            ItemExcelID.NORMAL_DRAGON_EGG, ItemExcelID.MODIFY_CHAR_NAME, ItemExcelID.MODIFY_HEAD_ICON,
            ItemExcelID.LOCATE_MOVE_CITY,
        }.Select(item => Goods.Item((uint)item))));

        // A point short of the next level, which the first fight of the tour brings.
        var card = player.Character;
        player.Grant(Goods.Experience(player.Tables.CharLevelExp_Map[card.Level + 1].Exp - card.Experience - 1));

        var field = NearbySites.Place(player, ResourceTile.New(player.Tables, RESOURCE_TYPE.IRON, level: 1));
        var mine = NearbySites.Place(player, MineTile.New(player.Tables, level: 1));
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
