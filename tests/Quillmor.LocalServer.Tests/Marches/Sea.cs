/*
 * Gives march tests a server of their own, commanders in known places with a known fleet, and
 * short calls for the requests and lists they need. A test creates its commanders first, launches
 * marches, lets time pass with Arrive or Skip, and then reads lists, notices or stored state.
 * Requests carry the ships as raw bytes behind their size, and list replies are a head followed by
 * rows. Many of the readers empty the client's collected notices, so a notice has to be checked
 * before another such reader is called.
 */
using Quillmor.Core.Battle;

namespace Quillmor.LocalServer.Tests.Marches;

/// <summary>A far corner of the map for commanders who have ships to spare and no shield.</summary>
public abstract class Sea : IDisposable
{
    protected const uint Stock = 500;

    /// <summary>The time of a march of 3 columns and 4 rows, as between the first two cities.</summary>
    protected const uint Crossing = 30;

    /// <summary>
    /// The second harbour lies 3 columns and 4 rows from each of the others, so a march between it
    /// and any of them takes one Crossing. Tests therefore create the commander who is the common
    /// target second.
    /// </summary>
    protected static readonly Position[] Harbours = [new(10, 10), new(13, 14), new(16, 10), new(10, 18), new(16, 18)];

    /// <summary>
    /// Counts the harbours given out. The test framework makes a new instance for each test, so it
    /// starts at 0 each time; a sixth commander in one test would run past the end of Harbours.
    /// </summary>
    private int settled;

    protected TestServer Server { get; } = new();

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Cruisers of level 1, which carry 200 each, in a stack for each count.</summary>
    protected static ArmyDeploy[] Cruisers(params uint[] counts) => Fleet.Deploy(counts.Select(it => new ShipStack(1, 1, it)));

    protected static long Count(IEnumerable<ArmyDeploy> ships) => ships.Sum(stack => stack.nNum5);

    protected static long AtHome(TestClient client) => client.Holdings.Ships.Sum(stack => stack.Count);

    protected static Position CityOf(TestClient client) => client.Read(player => player.Character.Position);

    /// <summary>
    /// Works only while the player has exactly one march; Single throws on none or on several.
    /// </summary>
    protected static Good[] CargoOf(TestClient client) => client.Read(player => player.Timers<March>().Single().Cargo);

    /// <summary>
    /// Reads the result code from the first four bytes of the body, whatever struct the reply
    /// holds.
    /// </summary>
    protected static int Code(Received reply) => BitConverter.ToInt32(reply.Body);

    /// <summary>The notices so far, but for the mail's.</summary>
    protected static GAME_MSG[] Heard(TestClient client) =>
        [.. client.Notices().Select(notice => notice.Command).Where(command => command != GAMECMD_NEW_MAIL)];

    /// <summary>
    /// Fails unless exactly one such notice has come since the notices were last read, and uses up
    /// the others along with it.
    /// </summary>
    protected static T Notice<T>(TestClient client, GAME_MSG command) where T : struct =>
        Assert.Single(client.Notices(), notice => notice.Command == command).As<T>();

    protected static List<Mail> Mails(TestClient client, MAIL_FLAG flag) =>
        client.Read(player => player.World.Of<Mail>().Find(Mail.ByOwner, player.Id).FindAll(mail => mail.Flag == flag));

    /// <summary>
    /// Takes the last combat mail as the newest and decodes the battle log stored in it; without
    /// such a mail the index throws.
    /// </summary>
    protected static CombatData LastReport(TestClient client) =>
        CombatData.FromLog(Mails(client, MAIL_FLAG.MAIL_FLAG_COMBAT)[^1].Data);

    protected static Received Attack(TestClient client, Position city, ArmyDeploy[] ships, bool occupy = false) =>
        client.Ask(new CTS_GAMECMD_START_COMBAT_PVP_T
        {
            nPosX3 = city.X,
            nPosY4 = city.Y,
            nMode5 = occupy ? PVP_TYPE.combat_pvp_mode_occupy : PVP_TYPE.combat_pvp_mode_loot,
            nSize6 = SizeOf(ships),
            ArmyData7 = Wire.WriteAll(ships),
        });

    protected static Received Gather(TestClient client, Position tile, ArmyDeploy[] ships) =>
        client.Ask(new CTS_GAMECMD_START_COMBAT_WORLDRES_T
        {
            nPosX3 = tile.X,
            nPosY4 = tile.Y,
            nSize5 = SizeOf(ships),
            ArmyData6 = Wire.WriteAll(ships),
        });

    protected static Received Mine(TestClient client, Position tile, ArmyDeploy[] ships) =>
        client.Ask(new CTS_GAMECMD_START_COMBAT_DIAMOND_ORE_T
        {
            nPosX3 = tile.X,
            nPosY4 = tile.Y,
            nSize5 = SizeOf(ships),
            nArmyData6 = Wire.WriteAll(ships),
        });

    protected static Received Reinforce(TestClient client, TestClient host, ArmyDeploy[] ships) =>
        client.Ask(new CTS_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T
        {
            nObjID3 = host.Id,
            nSize4 = SizeOf(ships),
            nArmyData5 = Wire.WriteAll(ships),
        });

    protected static Received Rescue(TestClient client, TestClient ally, ArmyDeploy[] ships) =>
        client.Ask(new CTS_GAMECMD_START_COMBAT_RESCUE_T
        {
            nPosX3 = CityOf(ally).X,
            nPosY4 = CityOf(ally).Y,
            nObjID5 = ally.Id,
            nSize6 = SizeOf(ships),
            nArmyData7 = Wire.WriteAll(ships),
        });

    /// <summary>
    /// Without a guest both ids are zero and the player's own ships fight. With a guest the ids
    /// name the fleet stationed in the city, and the ships may be left empty.
    /// </summary>
    protected static Received Counter(TestClient client, ArmyDeploy[] ships, ReceivedAssistDefender guest = default) =>
        client.Ask(new CTS_GAMECMD_START_COMBAT_COUNTER_T
        {
            nID3 = guest.nID2,
            nAssistID4 = guest.nAccountID1,
            nSize5 = SizeOf(ships),
            ArmyData6 = Wire.WriteAll(ships),
        });

    protected static AttackMarchStatus[] Marches(TestClient client) =>
        List<STC_GAMECMD_GET_ATTACK_MARCH_STATUS_T, AttackMarchStatus>(client, GAMECMD_GET_ATTACK_MARCH_STATUS);

    protected static DefendMarchStatus[] Threats(TestClient client) =>
        List<STC_GAMECMD_GET_DEFEND_MARCH_STATUS_T, DefendMarchStatus>(client, GAMECMD_GET_DEFEND_MARCH_STATUS);

    protected static CollectMarchStatus[] Gatherings(TestClient client) =>
        List<STC_GAMECMD_GET_COLLECT_MARCH_STATUS_T, CollectMarchStatus>(client, GAMECMD_GET_COLLECT_MARCH_STATUS);

    protected static SentAssistDefender[] Sent(TestClient client) =>
        List<STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_T, SentAssistDefender>(client, GAMECMD_GET_SENT_ASSIST_DEFENDER);

    protected static ReceivedAssistDefender[] Help(TestClient client) =>
        List<STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_T, ReceivedAssistDefender>(client, GAMECMD_GET_RECEIVED_ASSIST_DEFENDER);

    protected static SelfOccupy[] Occupied(TestClient client) =>
        List<STC_GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY_T, SelfOccupy>(client, GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY);

    protected static ulong OccupierOf(TestClient client) =>
        Fresh(client, GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS).As<STC_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T>().nOccupierID2;

    /// <summary>A commander at the next of the harbours, with the <see cref="Stock"/> of cruisers and no other ship.</summary>
    protected TestClient Commander(string name, ulong alliance = 0, params uint[] garrison)
    {
        var client = Server.NewPlayer(name);
        var harbour = Harbours[settled++];
        client.Stage(player =>
        {
            // The harbour is cleared before the city moves in, since something may already stand
            // there.
            Clear(player.World, harbour);
            player.World.Map.MoveCity(player, harbour);
            player.BreakShield();
            (player.Character.Level, player.Character.AllianceId) = (20, alliance);
            // The starting ships are charged away first, so that the grant leaves exactly Stock
            // cruisers and AtHome can be compared with it.
            player.TryCharge(Fleet.Deploy(player.Roster.Ships).ToShips());
            player.Grant(Goods.Ships(1, 1, Stock));
            // With no garrison given this is an empty fleet.
            player.Get<Garrison>().Ships = Cruisers(garrison);
        });
        // Drops what the setup itself has pushed, so that a test hears only of its own actions.
        client.Notices();
        return client;
    }

    protected void Place(Position tile, Func<World, SiteTile> site) => Server.Servers.Run(world =>
    {
        // The old tile goes before the factory runs; the factory gets the world because some sites
        // are built from its tables.
        Clear(world, tile);
        world.Map.Place(tile, site(world));
    });

    /// <summary>Sends an army that takes the city, and waits until it has.</summary>
    protected void Besiege(TestClient occupier, TestClient victim, params uint[] cruisers)
    {
        Arrive(Attack(occupier, CityOf(victim), Cruisers(cruisers), occupy: true), occupier);
        // Makes a lost or refused siege fail here and not later, in the middle of a test.
        Assert.Equal(occupier.Id, OccupierOf(victim));
    }

    /// <summary>Lets the time pass until the march that was just launched has arrived.</summary>
    protected void Arrive(Received launch, TestClient owner)
    {
        // If the launch were refused, the last row below would belong to another march or not
        // exist at all.
        Assert.Equal(0, Code(launch));
        // The newest march is the last row. Reading the list drops the owner's earlier notices,
        // while those pushed during the skip are kept for the test.
        Server.Skip(Marches(owner)[^1].nMarchTime4);
    }

    /// <summary>
    /// The size in bytes, not the number of stacks or ships.
    /// </summary>
    private static int SizeOf(ArmyDeploy[] ships) => ships.Length * Wire.SizeOf<ArmyDeploy>();

    private static void Clear(World world, Position position)
    {
        if (world.Map.At(position) is { } tile)
            world.Map.Remove(tile);
    }

    private static TRow[] List<THead, TRow>(TestClient client, GAME_MSG command) where THead : struct where TRow : struct =>
        Fresh(client, command).ListAfter<THead, TRow>();

    /// <summary>A list that was pushed earlier would pass for the reply, so the notices so far are dropped.</summary>
    private static Received Fresh(TestClient client, GAME_MSG command)
    {
        client.Notices();
        return client.Ask(command);
    }
}
