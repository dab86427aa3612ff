namespace Quillmor.LocalServer.Items;

/// <summary>The first login of a day brings by mail what no building yields: diamonds, medals, blueprints, salvage.</summary>
internal static class Allowances
{
    [On]
    internal static void Begin(CharacterCreated created) => created.Player.Get<Allowance>().LastDay = created.Player.World.Today;

    [On]
    internal static void Pay(LoggedIn login)
    {
        const string FromLevel = "FromLevel", Loot = "Loot(kind*id*count)";
        var (player, today) = (login.Player, login.Player.World.Today);
        var allowance = player.Get<Allowance>();
        if (allowance.LastDay >= today)
            return;

        allowance.LastDay = today;
        var row = player.Tables.Rows("server/allowance").Last(it => it.UInt(FromLevel) <= player.Character.Level);
        player.PostAward("Daily allowance", "The Admiralty sends today's supplies. They grow with your rank.",
            Goods.FromTriples(row.List(Loot)));
    }
}

/// <summary>The last day for which a player has been supplied. The first day has the start kit instead.</summary>
internal sealed class Allowance : PlayerState
{
    public long LastDay { get; set; }
}
