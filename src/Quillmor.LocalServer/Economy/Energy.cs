namespace Quillmor.LocalServer.Economy;

/// <summary>Energy comes back a point at a time until it is full; grants may lift it beyond that.</summary>
public static class Energy
{
    public const uint Full = 20;
    public const uint SecondsPerPoint = 300;

    /// <summary>0 when full.</summary>
    internal static uint SecondsToNextPoint(Player player) => player.Balance(GoodKind.Energy) >= Full
        ? 0
        : (uint)(player.Get<Wallet>().EnergySince + SecondsPerPoint - player.World.Now);

    internal static bool IsPointDue(Player player) => PointsDue(player.Get<Wallet>(), player.World.Now) > 0;

    internal static void Refill(Player player)
    {
        var (wallet, now) = (player.Get<Wallet>(), player.World.Now);
        long points = PointsDue(wallet, now);
        player.Grant(Goods.Energy(points));
        wallet.EnergySince = wallet[GoodKind.Energy] >= Full ? now : wallet.EnergySince + points * SecondsPerPoint;
    }

    private static long PointsDue(Wallet wallet, long now) =>
        Math.Max(0, Math.Min((now - wallet.EnergySince) / SecondsPerPoint, (long)Full - wallet[GoodKind.Energy]));
}
