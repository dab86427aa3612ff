/*
 * Reads and changes a player's stocks, one good at a time. Held gives the amount on hand, and Book
 * sends a signed change to the stock for the good's kind: bag, roster, character or wallet. What
 * the client must hear is gathered in the player's Outbox, which may be absent; the stocks change
 * either way. Book does not check that a charge is covered, so callers compare it with Held first.
 */
namespace Quillmor.LocalServer.Economy;

/// <summary>How the client learns of a change to bag or roster. Resources and experience always follow as totals.</summary>
public enum Booking
{
    /// <summary>The client changes nothing by itself, so it is sent the gain or the new total.</summary>
    TellClient,

    /// <summary>The client's handler of this reply or notice makes the change; telling it would count a gain twice.</summary>
    ByClient,
}

/// <summary>Books one good into a player's stocks, and notes what their client must be told.</summary>
internal static class Ledger
{
    /// <summary>
    /// A missing ship stack counts as 0, because Find on a list of structs returns the default one.
    /// </summary>
    public static long Held(Player player, Good good) => good.Kind switch
    {
        GoodKind.Item => player.Bag.CountOf(good.Id),
        GoodKind.Ships or GoodKind.WoundedShips => StacksOf(player, good).Find(stack => Matches(stack, good)).Count,
        GoodKind.Experience or GoodKind.Equipment => throw new ArgumentException($"{good.Kind} cannot be charged."),
        _ => player.Balance(good.Kind),
    };

    public static void Book(Player player, Good good, long change, Booking booking)
    {
        // With ByClient this stays null and silences the item, equipment and ship notes below;
        // experience and balances use player.Outbox directly, so their totals go out regardless.
        var outbox = booking == Booking.TellClient ? player.Outbox : null;
        switch (good.Kind)
        {
            case GoodKind.Item:
                BookItem(player.Bag, good.Id, change, outbox);
                break;
            case GoodKind.Equipment:
                AddEquipment(player, good, outbox);
                break;
            case GoodKind.Ships or GoodKind.WoundedShips:
                BookShips(StacksOf(player, good), good, change);
                outbox?.RosterChanged = true;
                break;
            case GoodKind.Experience:
                AddExperience(player, change);
                player.Outbox?.AttributesChanged = true;
                break;
            default:
                uint balance = Add(player.Balance(good.Kind), change);
                player.Get<Wallet>().Balances[good.Kind] = balance;
                player.Outbox?.AttributesChanged = true;
                break;
        }
    }

    /// <summary>Stocks stop where the client's signed fields do.</summary>
    private static uint Add(uint held, long change) => (uint)Math.Min(held + change, int.MaxValue);

    private static void BookItem(Bag bag, uint id, long change, Outbox? outbox)
    {
        uint before = bag.CountOf(id);
        uint after = bag.Items[id] = Add(before, change);
        if (after == 0)
            bag.Items.Remove(id);

        // The gain is what fitted under the cap: holding 2147483640 and gaining 10 reports 7. A
        // loss only sets a flag.
        if (after < before)
            outbox?.ItemsLost = true;
        else
            outbox?.NewItems.Add(new ItemUnit { nExcelID1 = id, nNum2 = after - before });
    }

    private static void AddEquipment(Player player, Good good, Outbox? outbox)
    {
        // The number of pieces comes from the good itself, not from the change passed to Book.
        for (int i = 0; i < good.Count; i++)
        {
            var piece = new EquipmentPiece(player.World.NextId(nameof(EquipmentPiece)), good.Id);
            player.Bag.Equipment.Add(piece);
            outbox?.NewEquipment.Add(piece.ToUnit());
        }
    }

    private static void BookShips(List<ShipStack> stacks, Good good, long change)
    {
        uint count = Add(stacks.Find(stack => Matches(stack, good)).Count, change);
        // Stacks are immutable values, so the old one is replaced; a count of 0 leaves none
        // behind.
        stacks.RemoveAll(stack => Matches(stack, good));
        if (count > 0)
            stacks.Add(new ShipStack(good.Id, good.Level, count));
        stacks.Sort((a, b) => (a.Kind, a.Level).CompareTo((b.Kind, b.Level)));
    }

    private static void AddExperience(Player player, long gain)
    {
        var (character, levels) = (player.Character, player.Tables.CharLevelExp_Map);
        uint levelBefore = character.Level;
        long experience = character.Experience + gain;
        // Each level's Exp is its own cost, not a running total. With 50 held, a gain of 300 and
        // costs of 100 and 400, one level is gained and 250 remain.
        while (levels.TryGetValue(character.Level + 1, out var next) && experience >= next.Exp)
        {
            experience -= next.Exp;
            character.Level++;
        }

        uint levelAfter = character.Level;
        // At the last level in the table, leftover experience is dropped. Level and experience are
        // both stored before the events below, one per level gained, are raised.
        character.Experience = levels.ContainsKey(levelAfter + 1) ? (uint)experience : 0;
        for (uint level = levelBefore + 1; level <= levelAfter; level++)
            player.World.Raise(new LevelGained(player, level));
    }

    private static List<ShipStack> StacksOf(Player player, Good good) =>
        good.Kind == GoodKind.Ships ? player.Roster.Ships : player.Roster.Wounded;

    private static bool Matches(ShipStack stack, Good good) => stack.Kind == good.Id && stack.Level == good.Level;
}
