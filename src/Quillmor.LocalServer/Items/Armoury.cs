/*
 * Moves equipment between the bag's loose pieces and the one worn in each slot, and lets a worn
 * piece grow by consuming loose ones. Wear swaps a piece between the two collections; Fuse checks
 * its spares through Spares, raises the piece through Grown and takes the used ones out of the
 * bag. A piece belongs to one collection at a time. Growth makes a changed copy of a piece, which
 * must be stored in its slot again. AddRates turns whatever is worn into bonuses.
 */
using FuseResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FUSE_EQUIPMENT_T.enum_rst;
using WearResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_EQUIP_EQUIPMENT_T.enum_rst;

namespace Quillmor.LocalServer.Items;

/// <summary>The equipment that a commander wears.</summary>
public sealed class WornEquipment : PlayerState
{
    /// <summary>
    /// The key is the Slot number from the piece's table row; an empty slot has no entry.
    /// </summary>
    public Dictionary<uint, EquipmentPiece> BySlot { get; } = [];
}

/// <summary>Wearing and fusing. The client moves the pieces itself when it gets the reply, so no notice follows.</summary>
public static class Armoury
{
    /// <summary>Puts a piece of the bag into its slot, and what was there into the bag.</summary>
    [Handles(GAME_MSG.GAMECMD_EQUIP_EQUIPMENT)]
    public static STC_GAMECMD_EQUIP_EQUIPMENT_T Wear(Player player, CTS_GAMECMD_EQUIP_EQUIPMENT_T request)
    {
        var (loose, worn) = (player.Bag.Equipment, player.Get<WornEquipment>().BySlot);
        var piece = loose.Find(it => it.Id == request.nEquipID3) ?? throw Refuse(WearResult.RST_NO_EQUIP);
        uint slot = RowOf(player, piece).Slot;
        // The slot comes from the table, not from the request. A number outside EquipType is
        // refused before anything moves.
        Require(Enum.IsDefined((EquipType)slot), WearResult.RST_NO_EQUIP);

        loose.Remove(piece);
        // With A and B in the bag and C in the slot, wearing A leaves B and C in the bag. An empty
        // slot puts nothing back.
        if (worn.TryGetValue(slot, out var replaced))
            loose.Add(replaced);
        worn[slot] = piece;
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_GET_CHAR_EQUIPMENT)]
    internal static Message<STC_GAMECMD_GET_CHAR_EQUIPMENT_T> ListWorn(Player player)
    {
        var worn = player.Get<WornEquipment>().BySlot.Values;
        return new STC_GAMECMD_GET_CHAR_EQUIPMENT_T { nNum2 = worn.Count }
            .With(worn.Select(it => player.Tables.ToWorn(it.ToUnit())));
    }

    /// <summary>Feeds the pieces in their order. Those left when the top level is reached stay in the bag.</summary>
    [Handles(GAME_MSG.GAMECMD_FUSE_EQUIPMENT)]
    internal static STC_GAMECMD_FUSE_EQUIPMENT_T Fuse(Player player, CTS_GAMECMD_FUSE_EQUIPMENT_T request)
    {
        var (tables, worn) = (player.Tables, player.Get<WornEquipment>().BySlot);
        // When no worn piece has the id, FirstOrDefault gives an empty pair with a null piece, so
        // the slot means nothing until the next check has passed.
        var (slot, piece) = worn.FirstOrDefault(entry => entry.Value.Id == request.nEquipID3);
        Require(piece != null, FuseResult.EQUIP_NOT_EXISTS);
        Require(CanGrow(tables, piece), FuseResult.EQUIP_LEVEL_MAX);

        var used = new List<ulong>();
        // Spares checks the whole list before the first piece is used up. TakeWhile runs lazily
        // and reads the piece as the loop last left it: if the second of three spares reaches the
        // top level, the third is not taken and nNum5 is 2.
        foreach (var spare in Spares(player, slot, request.EquipArray5).TakeWhile(_ => CanGrow(tables, piece)))
        {
            piece = Grown(tables, piece, tables.FuseValueOf(spare.ToUnit()));
            player.Bag.Equipment.Remove(spare);
            used.Add(spare.Id);
        }

        // The slot still holds the piece as it was before growing, so the copy has to replace it.
        worn[slot] = piece;
        return new()
        {
            nEquipID2 = piece.Id,
            nLevel3 = piece.Level,
            nExp4 = piece.Experience,
            nNum5 = used.Count,
            EquipArray6 = [.. used],
        };
    }

    [On]
    internal static void AddRates(BonusRates rates)
    {
        // A request that names no property gets nothing from equipment.
        if (rates.Property is not { } property)
            return;
        foreach (var piece in rates.Player.Get<WornEquipment>().BySlot.Values)
            rates.Add(BonusSource.Equipment, RowOf(rates.Player, piece).BonusTo(property));
    }

    /// <summary>The pieces with these ids, provided that each is named once, lies in the bag and fits the slot.</summary>
    private static List<EquipmentPiece> Spares(Player player, uint slot, ulong[] ids)
    {
        var loose = player.Bag.Equipment.ToDictionary(piece => piece.Id);
        // Intersect yields each id once, so one comparison catches unknown and repeated ids: [7,
        // 7] gives 1 against a length of 2. Worn pieces are not in the bag and so cannot be fed.
        Require(ids.Length > 0 && ids.Intersect(loose.Keys).Count() == ids.Length, FuseResult.FUSED_EQUIP_NOT_EXISTS);
        var spares = ids.Select(id => loose[id]).ToList();
        Require(spares.All(spare => RowOf(player, spare).Slot == slot), FuseResult.EQUIP_TYPE_NOT_SAME);
        return spares;
    }

    private static EquipmentPiece Grown(GameTables tables, EquipmentPiece piece, uint experience)
    {
        // Experience counts only towards the next level, and one feeding may gain several. At
        // level 1 with 30, adding 100 makes 130; if the next levels cost 50 and 60, the piece ends
        // at level 3 with 20. At the top level the remainder stays on the piece.
        piece = piece with { Experience = piece.Experience + experience };
        while (tables.NextRowOf(piece.ToUnit()) is { } next && piece.Experience >= next.Exp)
            piece = piece with { Level = next.Level, Experience = piece.Experience - next.Exp };
        return piece;
    }

    private static bool CanGrow(GameTables tables, EquipmentPiece piece) => tables.NextRowOf(piece.ToUnit()) != null;

    private static EquipInfo RowOf(Player player, EquipmentPiece piece) => player.Tables.RowOf(piece.ToUnit());
}
