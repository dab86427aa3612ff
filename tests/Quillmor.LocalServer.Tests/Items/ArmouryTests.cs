/*
 * Tests wearing and fusing equipment by request. The constructor puts five known pieces in the bag
 * and wears one, and each test starts from there: fusing feeds spare pieces to the worn one, and
 * wearing another sends the first back to the bag. Results are checked in the replies, in the
 * holdings and after a restart.
 */
using FuseResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FUSE_EQUIPMENT_T.enum_rst;
using WearResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_EQUIP_EQUIPMENT_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Items;

public sealed class ArmouryTests : IDisposable
{
    private const ulong Worn = 9001, Small = 9002, Large = 9003, Huge = 9004, Reactor = 9005;

    private readonly TestServer server = new();
    private readonly TestClient client;

    // Satellite 101 needs 10, 25, 42, 61 and 81 experience for its first levels.
    public ArmouryTests()
    {
        client = server.NewPlayer();
        client.Stage(player => player.Bag.Equipment.AddRange(
        [
            new(Worn, 101), new(Small, 101), new(Large, 101, Level: 3, Experience: 5),
            new(Huge, 104, Level: 10), new(Reactor, 201),
        ]));
        // Worn through the real request, so the piece leaves the bag as it would in play.
        Wear(Worn);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_fused_piece_keeps_its_level_in_the_bag_and_only_worn_pieces_give_bonuses()
    {
        float Accuracy() => client.Read(player => player.Rates(Bonus.Accuracy)[BonusSource.Equipment]);
        Assert.Equal(0.02f, Accuracy());

        var reply = Fuse(Worn, Large, Small);
        // Large is worth 10 + 25 + 42 for its three levels plus its 5, which is 82, and Small is
        // worth 10. Of these 92, level 2 takes 25 and level 3 takes 42; the 25 left fall short of
        // the 61 for level 4.
        Assert.Equal((3u, 82u + 10 - 25 - 42), (reply.nLevel3, reply.nExp4));
        Assert.Equal([Large, Small], reply.EquipArray6);
        Assert.Equal(0.04f, Accuracy());

        // Huge takes the place of the worn piece. Asking again fails because Huge is no longer in
        // the bag, and Small was used up by the fuse.
        Assert.Equal([WearResult.RST_OK, WearResult.RST_NO_EQUIP, WearResult.RST_NO_EQUIP],
            [Wear(Huge), Wear(Huge), Wear(Small)]);
        // The piece that returns to the bag must not be announced as new.
        Assert.DoesNotContain(client.Notices(), notice => notice.Command == GAMECMD_NEW_EQUIPMENT);

        server.Restart();
        var again = server.LogInAgain(client);
        var worn = Assert.Single(again.Ask(GAMECMD_GET_CHAR_EQUIPMENT).ListAfter<STC_GAMECMD_GET_CHAR_EQUIPMENT_T, CharEquip>());
        Assert.Equal((Huge, 1u), (worn.nEquipID1, worn.nEquipType2));
        Assert.Equal([new(Reactor, 201), new(Worn, 101, 3, 25)], again.Holdings.Equipment.Where(piece => piece.Id >= Worn));
    }

    [Fact]
    public void Fusing_stops_at_the_top_level_and_spares_the_rest()
    {
        // Huge alone lifts the target to level 10, so Small is not needed and stays. It also shows
        // that pieces 101 and 104 may be fused though their ids differ.
        var reply = Fuse(Worn, Huge, Small);

        Assert.Equal(10u, reply.nLevel3);
        Assert.Equal([Huge], reply.EquipArray6);
        Assert.Equal(FuseResult.EQUIP_LEVEL_MAX, Fuse(Worn, Small).nRst1);
        Assert.Contains(client.Holdings.Equipment, piece => piece.Id == Small);
    }

    /// <summary>
    /// The target must be worn, and Large lies in the bag. The spares must be at least one, must
    /// not include the target and must not repeat, and one piece of another type refuses the whole
    /// fuse.
    /// </summary>
    [Theory]
    [InlineData(FuseResult.EQUIP_NOT_EXISTS, Large, Small)]
    [InlineData(FuseResult.FUSED_EQUIP_NOT_EXISTS, Worn)]
    [InlineData(FuseResult.FUSED_EQUIP_NOT_EXISTS, Worn, Worn)]
    [InlineData(FuseResult.FUSED_EQUIP_NOT_EXISTS, Worn, Small, Small)]
    [InlineData(FuseResult.EQUIP_TYPE_NOT_SAME, Worn, Small, Reactor)]
    public void A_refused_fuse_uses_nothing_up(FuseResult refusal, ulong target, params ulong[] spares)
    {
        var before = client.Holdings;

        Assert.Equal(refusal, Fuse(target, spares).nRst1);

        // Bag and worn pieces are compared together, so a spare used up or experience gained by
        // the target would show.
        Assert.Equal(before.Equipment.Concat(before.Worn), client.Holdings.Equipment.Concat(client.Holdings.Worn));
    }

    private WearResult Wear(ulong id) =>
        client.Ask(new CTS_GAMECMD_EQUIP_EQUIPMENT_T { nEquipID3 = id }).As<STC_GAMECMD_EQUIP_EQUIPMENT_T>().nRst1;

    private STC_GAMECMD_FUSE_EQUIPMENT_T Fuse(ulong target, params ulong[] spares) =>
        client.Ask(new CTS_GAMECMD_FUSE_EQUIPMENT_T { nEquipID3 = target, nNum4 = spares.Length, EquipArray5 = spares })
            .As<STC_GAMECMD_FUSE_EQUIPMENT_T>();
}
