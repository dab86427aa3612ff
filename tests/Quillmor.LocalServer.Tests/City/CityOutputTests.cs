/*
 * Checks what a city yields over time by moving the server's clock and comparing balances with the
 * tables' figures per minute.
 */
using Quillmor.LocalServer.City;

namespace Quillmor.LocalServer.Tests.City;

public class CityOutputTests : CityFixture
{
    [Fact]
    public void Booking_every_second_loses_no_fractions()
    {
        uint Gold() => Client.Read(player => player.Balance(GoodKind.Gold));
        uint before = Gold();
        for (int second = 0; second < 60; second++)
        {
            Server.Skip(1);
            // The result is dropped: the read is there to book one second's output, a sixtieth of
            // the figure per minute, which rounding could lose.
            Gold();
        }

        Assert.Equal(before + Tables.GetCastleInfo(1).GoldProduce, Gold());
    }

    [Fact]
    public void A_plot_finished_while_the_game_was_closed_counts_from_its_own_time()
    {
        SpendAll(GoodKind.Iron);
        Client.Stage(player => player.Start(new BuildJob { Building = new(FirstPlot, Steel, 0) }, seconds: 600));

        Server.Restart(downSeconds: 3600);

        // The castle works for all 60 minutes. The plot is finished after 600 seconds, so it adds
        // only the remaining 50.
        Assert.Equal((60 * Tables.GetCastleInfo(1).IronProduce) + (50 * Tables.CityResInfo_Map["100_1"].Production), Iron);
    }

    [Fact]
    public void Output_stops_at_the_capacity_but_takes_nothing_away()
    {
        uint capacity = Tables.GetCastleInfo(1).IronCap + Tables.GetWareHouseInfo(1).Storage;
        Server.Skip(30 * 86_400);
        Assert.Equal(capacity, Iron);

        // Puts the stock 500 above the capacity, where an hour's output must neither add to it nor
        // cut it back.
        Client.Stage(player => player.Grant(Goods.Resources(iron: 500)));
        Server.Skip(3600);
        Assert.Equal(capacity + 500, Iron);
    }
}
