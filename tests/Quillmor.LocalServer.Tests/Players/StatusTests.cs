/*
 * Checks timed statuses on a player: how grants add up, when the end is announced, and how a boost
 * counts towards production. The server's clock moves only as the tests skip time or restart with
 * a downtime, so remaining seconds can be compared exactly. AttackRate and NoticesOf narrow the
 * results to the status bonus and to one command.
 */
using static Quillmor.Core.Protocol.CMNCMD.STATUS_DETAIL_TYPE;

namespace Quillmor.LocalServer.Tests.Players;

public sealed class StatusTests : IDisposable
{
    private const int Hour = 3600;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public StatusTests() => client = server.NewPlayer();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_second_grant_prolongs_the_same_status_whose_end_is_announced_once()
    {
        client.Stage(player => player.GrantStatus(ATK_BOOST, 60));
        server.Skip(20);
        // After 20 of the first 60 seconds 40 remain, and the new 60 make 100. The event id stays
        // the same, so the client sees one status.
        client.Stage(player => player.GrantStatus(ATK_BOOST, 60));

        var told = NoticesOf(GAMECMD_NEW_STATUS)
            .SelectMany(notice => notice.ListAfter<STC_GAMECMD_NEW_STATUS_T, StatusUnit>()).ToList();
        Assert.Equal([60u, 100u], told.Select(unit => unit.nLeftTime3));
        ulong id = Assert.Single(told.Select(unit => unit.nEventID1).Distinct());

        // At 99 seconds the boost still holds with one second left, and the next second ends it.
        server.Skip(99);
        Assert.Equal(0.2f, AttackRate());
        server.Skip(1);
        Assert.Equal(id, Assert.Single(NoticesOf(GAMECMD_STATUS_TE)).As<STC_GAMECMD_STATUS_TE_T>().nEventID1);
        Assert.Equal(0, AttackRate());
    }

    [Fact]
    public void A_newcomer_is_shielded_until_the_shield_is_broken()
    {
        var shield = Assert.Single(client.Ask(new CTS_GAMECMD_GET_STATUS_T()).ListAfter<STC_GAMECMD_GET_STATUS_T, StatusUnit>());
        Assert.Equal((PROTECT_STATUS, 24u * Hour), (shield.nExcelID2, shield.nLeftTime3));

        client.Stage(player => player.BreakShield());
        Assert.False(client.Read(player => player.IsShielded));
        // Goes past the original 24 hours, so a second end notice for the broken shield would be
        // caught.
        server.Skip(25 * Hour);
        Assert.Equal(shield.nEventID1, Assert.Single(NoticesOf(GAMECMD_STATUS_TE)).As<STC_GAMECMD_STATUS_TE_T>().nEventID1);
    }

    [Fact]
    public void A_production_boost_counts_for_its_own_time_only_also_while_the_game_is_closed()
    {
        // Starting both stocks at zero leaves only what is produced. Oil, never boosted, is the
        // measure for iron.
        client.Stage(player => player.TryCharge(Goods.Resources(player.Balance(GoodKind.Iron), player.Balance(GoodKind.Oil))));
        server.Restart(downSeconds: Hour);
        client.Stage(player => player.GrantStatus(IRON_STATUS, Hour));
        server.Restart(downSeconds: 2 * Hour);

        var (boosted, plain) = client.Read(player => (player.Balance(GoodKind.Iron), player.Balance(GoodKind.Oil)));
        Assert.True(plain > 0);
        // Three hours pass and one is boosted by a quarter: 1 + 1.25 + 1 = 3.25 hours' worth
        // against 3.
        Assert.Equal(plain * 3.25 / 3, boosted, tolerance: 1);
    }

    private float AttackRate() => client.Read(player => player.Rates(Bonus.Attack)[BonusSource.Status]);

    private IEnumerable<Received> NoticesOf(GAME_MSG command) => client.Notices().Where(notice => notice.Command == command);
}
