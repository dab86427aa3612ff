/*
 * Gives the tests a feature to drive: a request starts a timed errand and charges for it, and the
 * errand's end records itself, grants an item and notifies the player. Both halves meet in the
 * player's ErrandBook, which Begin counts into and End appends to, so tests read the outcome
 * there. Apart from them, a production event turns the seconds since MintsSince into grails.
 */
namespace Quillmor.LocalServer.Tests.Runtime;

/// <summary>A small feature for testing the core: diamonds buy a timed errand that brings an item.</summary>
internal static class Errands
{
    public const GAME_MSG Start = (GAME_MSG)900_001;
    public const GAME_MSG Done = (GAME_MSG)900_002;
    public const uint Prize = 8001;

    [Handles(Start)]
    internal static ErrandReply Begin(Player player, ErrandRequest request)
    {
        // The count and the timer come before the charge and the throw, so a refused or sunk
        // request leaves changes to undo; FullDiskTests expects Started to be 0 again.
        player.Get<ErrandBook>().Started++;
        var errand = player.Start(new Errand { Name = $"{request.nSeconds3}s" }, request.nSeconds3);
        player.Charge(Goods.Diamonds(request.nPrice4), ErrandReply.enum_rst.TOO_DEAR);
        return request.bFail5 == 0 ? new() { nEventID2 = errand.Id } : throw new InvalidOperationException("Sunk.");
    }

    [On]
    internal static void Produce(ProductionDue due)
    {
        var (book, now) = (due.Player.Get<ErrandBook>(), due.Player.World.Now);
        if (book.MintsSince is not { } since)
            return;
        due.Player.Grant(Goods.Of(GoodKind.Grail, now - since));
        // Moving the mark keeps the same seconds from being granted twice: set at 100 and due at
        // 103, it grants 3, then counts from 103.
        book.MintsSince = now;
    }
}

internal sealed class ErrandBook : PlayerState
{
    public int Started { get; set; }
    public List<string> Ended { get; } = [];

    /// <summary>While set, a grail is produced every second.</summary>
    public long? MintsSince { get; set; }
}

internal sealed class Errand : TimedEvent
{
    public required string Name { get; init; }

    /// <summary>When not 0, its end starts another errand of so many seconds.</summary>
    public uint Sequel { get; init; }

    public override TIME_EVENT? Type => TIME_EVENT.te_type_produce;

    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        player.Get<ErrandBook>().Ended.Add($"{Name} after {world.Now - StartedAt}");
        player.Grant(Goods.Item(Errands.Prize));
        player.Notify(Errands.Done, new ErrandReply { nEventID2 = Id });
        if (Name == "doomed")
            throw new InvalidOperationException("Lost at sea.");
        if (Sequel > 0)
            player.Start(new Errand { Name = "sequel" }, Sequel);
    }
}

public struct ErrandRequest()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = Errands.Start;
    public uint nSeconds3;
    public uint nPrice4;
    public byte bFail5;
}

public struct ErrandReply
{
    public enum_rst nRst1;
    public ulong nEventID2;

    public enum enum_rst
    {
        RST_OK = 0,
        TOO_DEAR = -10,
    }
}
