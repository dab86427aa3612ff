namespace Quillmor.LocalServer.Players;

// The one way to charge and grant goods.
public sealed partial record Player
{
    public Bag Bag => Get<Bag>();

    public Roster Roster => Get<Roster>();

    /// <summary>Books energy and production up to now. Call it before changing anything that production depends on.</summary>
    public void Settle()
    {
        if (!World.Transaction.Settled.Add(Id))
            return;
        Energy.Refill(this);
        World.Raise(new ProductionDue(this));
    }

    /// <summary>How much the player holds of a resource, of diamonds, energy or a score, with production settled.</summary>
    public uint Balance(GoodKind kind)
    {
        Settle();
        return Get<Wallet>()[kind];
    }

    public bool Has(Goods goods) => goods.All(good => Ledger.Held(this, good) >= good.Count);

    /// <summary>Takes the goods, or refuses the request with the code when any is short.</summary>
    public void Charge(Goods goods, Enum whenShort, Booking booking = Booking.TellClient) =>
        Require(TryCharge(goods, booking), whenShort);

    /// <summary>Takes all of the goods or none.</summary>
    public bool TryCharge(Goods goods, Booking booking = Booking.TellClient)
    {
        if (!Has(goods))
            return false;
        foreach (var good in goods)
            Ledger.Book(this, good, -good.Count, booking);
        return true;
    }

    public void Grant(Goods goods, Booking booking = Booking.TellClient)
    {
        foreach (var good in goods)
            Ledger.Book(this, good, good.Count, booking);
    }

    /// <summary>Sends the roster as it is now, at this place among the notices or ahead of the reply, instead of last.</summary>
    public void PushRoster(bool beforeReply = false) => Outbox?.PushRoster(beforeReply);

    /// <summary>Sends the resources as they are now, at this place among the notices instead of last.</summary>
    public void PushAttributes() => Outbox?.PushAttributes();
}
