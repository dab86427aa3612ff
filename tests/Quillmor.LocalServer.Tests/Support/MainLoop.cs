using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Research;

namespace Quillmor.LocalServer.Tests.Support;

/// <summary>What a player's errands have made, counted so that each confirmed step moves it by a fixed amount.</summary>
public readonly record struct Tally(long Levels, long Research, long Trained, long Spent, long Claimed, long Joined, long Reports)
{
    public static Tally operator +(Tally a, Tally b) => new(
        a.Levels + b.Levels, a.Research + b.Research, a.Trained + b.Trained, a.Spent + b.Spent,
        a.Claimed + b.Claimed, a.Joined + b.Joined, a.Reports + b.Reports);
}

/// <summary>One step of play: the request, and what its confirmation adds once its timers have all ended.</summary>
public sealed record Chore(string Name, byte[] Request, Tally Step);

/// <summary>
/// A player set up for the main loop's errands that change state through replies and timers: upgrades, training,
/// research, an assault on a neighbour with its report, item use, joining an alliance and claiming mail.
/// </summary>
public sealed class MainLoop
{
    public const uint Trainees = 3, Crew = 4;

    private const uint Trained = SoldierKind.Destroyer, Sailing = SoldierKind.Cruiser;
    private const uint Supplies = 2022, Award = 3001;
    private const int Mails = 12;
    private const uint Afloat = 200;

    private static readonly uint[] Researchable = [TechId.Iron, TechId.Oil, TechId.Silicon, TechId.Gold, TechId.Storage];

    private readonly Queue<uint> awards = [];
    private (uint Site, uint Kind)[] sites = [];
    private Position target;
    private ulong guild;
    private long afloat;

    /// <summary>
    /// A small city under a taller castle, so that its quick first upgrades are open; stocks for everything; a neighbour
    /// to assault, an alliance to join, and mails that carry an award.
    /// </summary>
    public MainLoop(TestClient player) => player.Stage(it =>
    {
        Buildings.Develop(it, 2);
        it.City.Sites[BuildingKind.Castle] = it.City.Sites[BuildingKind.Castle] with { Level = 5 };
        it.Grant(Goods.Resources(50_000_000, 50_000_000, 50_000_000, 50_000_000) + Goods.Energy(100)
            + Goods.Item(Supplies, 40) + Goods.Ships(Sailing, 1, Afloat));
        for (int i = 0; i < Mails; i++)
            awards.Enqueue((uint)it.PostAward("", "", Goods.Item(Award)).Id);
        afloat = Sailors(it);
        sites = [.. it.City.Sites.Select(site => (site.Key, site.Value.Kind))];
        target = Characters.CreateComputer(it.World, "Foe", 1, it.Character.Position, radius: 3).Character.Position;
        guild = Guilds.Establish(Characters.CreateComputer(it.World, "Friend", 1), "Cove").Id;
    });

    /// <summary>The next step; random but for the claims, which take the mails in turn.</summary>
    public Chore Next(Random random) => random.Next(7) switch
    {
        0 => new("upgrade", Upgrade(Pick(random, sites)), new() { Levels = 1 }),
        1 => new("train", Write(new CTS_GAMECMD_CONSCRIPT_ARMY_T
        {
            nExcelID3 = Trained,
            nLevel4 = 1,
            nNum5 = Trainees,
            nAutoID6 = random.Next(2) == 0 ? BuildingAutoID.BARRACK_1 : BuildingAutoID.BARRACK_2,
        }), new() { Trained = Trainees }),
        2 => new("research", Write(new CTS_GAMECMD_RESEARCH_T { nExcelID3 = Pick(random, Researchable) }), new() { Research = 1 }),
        3 => new("assault", Assault(), new() { Reports = 1 }),
        4 => new("use", Write(new CTS_GAMECMD_USE_ITEM_RESOURCE_T { nExcelID3 = Supplies, nNum4 = 1 }), new() { Spent = 1 }),
        5 => new("join", Write(new CTS_GAMECMD_JOIN_GUILD_T { nGuildID3 = guild }), new() { Joined = 1 }),
        _ => new("claim", Write(new CTS_GAMECMD_FETCH_MAIL_AWARD_T { nMailID3 = awards.TryDequeue(out uint mail) ? mail : 0 }),
            new() { Claimed = 1 }),
    };

    /// <summary>Whether a reply confirmed its request.</summary>
    public static bool Confirms(Received reply) => BitConverter.ToInt32(reply.Body) == 0;

    public static Tally Count(Player player) => new(
        player.City.Sites.Values.Sum(site => (long)site.Level),
        player.Get<ResearchState>().Levels.Values.Sum(level => (long)level),
        player.Roster.Ships.Where(stack => stack.Kind == Trained).Sum(stack => (long)stack.Count),
        -(long)player.Bag.Items.GetValueOrDefault(Supplies),
        player.Bag.Items.GetValueOrDefault(Award),
        player.Character.AllianceId == 0 ? 0 : 1,
        player.World.Of<Mail>().Find(Mail.ByOwner, player.Id).Count(mail => mail.Flag == MAIL_FLAG.MAIL_FLAG_COMBAT));

    /// <summary>The ships that sailed on so many assaults are home, or lost, but none came back twice.</summary>
    public void AssertFleetHome(Player player, long assaults)
    {
        Assert.Empty(player.Timers<March>());
        Assert.InRange(Sailors(player), afloat - (Crew * assaults), afloat);
    }

    private static long Sailors(Player player) =>
        player.Roster.Ships.Where(stack => stack.Kind == Sailing).Sum(stack => (long)stack.Count);

    private static byte[] Upgrade((uint Site, uint Kind) building) =>
        Write(new CTS_GAMECMD_BUILD_BUILDING_T { nExcelID3 = building.Kind, nAutoID4 = building.Site });

    private byte[] Assault()
    {
        var ships = Fleet.Deploy([new ShipStack(Sailing, 1, Crew)]);
        return Write(new CTS_GAMECMD_START_COMBAT_PVP_T
        {
            nPosX3 = target.X,
            nPosY4 = target.Y,
            nMode5 = PVP_TYPE.combat_pvp_mode_loot,
            nSize6 = Wire.WriteAll(ships).Length,
            ArmyData7 = Wire.WriteAll(ships),
        });
    }

    private static T Pick<T>(Random random, T[] from) => from[random.Next(from.Length)];

    private static byte[] Write<T>(T request) where T : struct => Wire.Write(request);
}
