/*
 * Checks that hatching pods spends pods and medals together and adds the mechs, and that a refused
 * request changes nothing. Each test starts with the stock the constructor grants and compares it
 * through Held and Mechs after sending Hatch commands.
 */
namespace Quillmor.LocalServer.Tests.MechWar;

public sealed class PodTests : IDisposable
{
    private const uint Pod = (uint)ItemExcelID.NORMAL_DRAGON_EGG, Gilded = (uint)ItemExcelID.HIGH_DRAGON_EGG;
    private const uint Medal = (uint)ItemExcelID.MEDAL;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public PodTests()
    {
        client = server.NewPlayer();
        client.Stage(player =>
        {
            // Clears the medals a new player may hold, so that the grant leaves exactly 70.
            player.TryCharge(Goods.Item(Medal, player.Bag.CountOf(Medal)));
            player.Grant(Goods.Item(Pod, 3) + Goods.Item(Gilded, 1) + Goods.Item(Medal, 70));
        });
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void Pods_take_their_medals_and_hatch_into_the_mechs_of_their_row()
    {
        uint before = Mechs(105);
        var reply = client.Ask(Hatch(Pod, 2));
        var head = reply.As<STC_GAMECMD_USE_ITEM_ARMY_WITH_COST_T>();
        Assert.Equal((0, Pod, 2u), ((int)head.nRst1, head.nExcelID2, head.nNum3));
        var cost = Assert.Single(reply.ListAfter<STC_GAMECMD_USE_ITEM_ARMY_WITH_COST_T, ItemUnit>());
        // Two pods cost 20 medals and bring four mechs, so 10 medals and two mechs each. The 50
        // medals left are enough for the gilded pod.
        Assert.Equal((Medal, 20u), (cost.nExcelID1, cost.nNum2));

        Assert.Equal(before + 4, Mechs(105));
        Assert.Equal((1u, 50u), (Held(Pod), Held(Medal)));
        Assert.Equal(0, Code(client.Ask(Hatch(Gilded, 1))));
        Assert.Equal((4u, 0u), (Mechs(115), Held(Gilded)));
    }

    [Fact]
    public void Too_few_pods_or_medals_or_no_pod_at_all_is_refused_and_takes_nothing()
    {
        (string What, CTS_GAMECMD_USE_ITEM_ARMY_WITH_COST_T Request, int Code)[] attempts =
        [
            ("no such item", Hatch(99_999, 1), -1),
            ("an item that is no pod", Hatch(Medal, 1), -2),
            ("none", Hatch(Pod, 0), -10),
            ("more pods than held", Hatch(Pod, 4), -10),
            ("far more pods than held", Hatch(Pod, uint.MaxValue), -10),
            ("more medals than held", Hatch(Gilded, 1), -12),
        ];
        // Leaves 40 medals: too few for the gilded pod, yet enough for four plain ones, so that
        // attempt fails on the pods alone. For uint.MaxValue pods the cost would overflow 32 bits,
        // and it must still be refused.
        client.Stage(player => player.TryCharge(Goods.Item(Medal, 30)));
        foreach (var (what, request, code) in attempts)
            Assert.True(code == Code(client.Ask(request)), what);
        Assert.Equal((3u, 1u, 40u, 0u), (Held(Pod), Held(Gilded), Held(Medal), Mechs(115)));
    }

    private static CTS_GAMECMD_USE_ITEM_ARMY_WITH_COST_T Hatch(uint pod, uint count) => new() { nExcelID3 = pod, nNum4 = count };

    private uint Held(uint item) => client.Holdings.Items.GetValueOrDefault(item);

    private uint Mechs(uint level) =>
        (uint)client.Holdings.Ships.Where(stack => stack.Kind == 4 && stack.Level == level).Sum(stack => stack.Count);

    private static int Code(Received reply) => BitConverter.ToInt32(reply.Body);
}
