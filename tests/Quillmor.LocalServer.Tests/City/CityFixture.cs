/*
 * Gives each city test a new server with one player, and wraps the requests and state reads that
 * the tests share. The Server initializer runs before the constructor body, which needs it to
 * create Client. The balances are read afresh at each access, so a test must store a value that it
 * wants to compare later. Develop and SpendAll change the player directly, without a request.
 */
using Quillmor.Core.Config;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.City;

namespace Quillmor.LocalServer.Tests.City;

/// <summary>One new player, and the requests that the city's tests make of the server.</summary>
public abstract class CityFixture : IDisposable
{
    protected const uint Castle = BuildingKind.Castle, Warehouse = BuildingKind.Warehouse, Steel = BuildingKind.SteelFactory;
    protected const uint FirstPlot = 101, FirstMint = 201;

    protected CityFixture() => Client = Server.NewPlayer();

    protected TestServer Server { get; } = new();

    /// <summary>
    /// Can be set because a test that restarts the server logs in again and puts the new client
    /// here, where all the helpers find it.
    /// </summary>
    protected TestClient Client { get; set; }

    protected GameTables Tables => Client.Read(player => player.Tables);

    protected uint Iron => Client.Read(player => player.Balance(GoodKind.Iron));

    protected uint Diamonds => Client.Holdings[GoodKind.Diamond];

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected STC_GAMECMD_BUILD_BUILDING_T Build(uint kind, uint site) =>
        Client.Ask(new CTS_GAMECMD_BUILD_BUILDING_T { nExcelID3 = kind, nAutoID4 = site }).As<STC_GAMECMD_BUILD_BUILDING_T>();

    protected uint LevelAt(uint site) => Client.Read(player => player.City.LevelAt(site));

    protected List<STC_GAMECMD_BUILDING_TE_T> FinishNotices() =>
        [.. Client.Notices().Where(it => it.Command == GAMECMD_BUILDING_TE).Select(it => it.As<STC_GAMECMD_BUILDING_TE_T>())];

    /// <summary>A city of that level, with stocks for any upgrade.</summary>
    protected void Develop(uint level) => Client.Stage(player =>
    {
        Buildings.Develop(player, level);
        player.Grant(Goods.Resources(50_000_000, 50_000_000, 50_000_000) + Goods.Diamonds(10_000));
    });

    /// <summary>
    /// Charges exactly what the player has, which leaves 0.
    /// </summary>
    protected void SpendAll(GoodKind kind) => Client.Stage(player => player.TryCharge(Goods.Of(kind, player.Balance(kind))));
}
