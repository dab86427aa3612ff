namespace Quillmor.Client.Items;

// The equipment that lies in the bag. What is worn is the EquipManager's.
public sealed partial class ItemsManager
{
    /// <summary>The loose pieces, by piece id.</summary>
    public static Dictionary<ulong, EquipUnit> EquipMap { get; } = [];

    /// <summary>All zero for a piece that is not in the bag.</summary>
    public EquipUnit GetEquip(ulong nEquipID) => EquipMap.GetValueOrDefault(nEquipID);

    /// <summary>Takes the piece out of the bag.</summary>
    /// <returns>The piece, or all zero if it was not there.</returns>
    public EquipUnit SubEquip(ulong nEquipID)
    {
        if (!EquipMap.Remove(nEquipID, out var piece))
            return default;
        Changed.Raise();
        return piece;
    }

    /// <summary>Does nothing if the bag has a piece of that id.</summary>
    public void AddEquip(EquipUnit sEquipUnit)
    {
        if (!EquipMap.TryAdd(sEquipUnit.nEquipID1, sEquipUnit))
            return;
        RearmEquipWarn();
        Changed.Raise();
    }

    /// <summary>How many loose pieces are of that type.</summary>
    public uint GetEquipNum(uint nExcelID) => (uint)EquipMap.Values.Count(piece => piece.nExcelID2 == nExcelID);

    /// <summary>The loose pieces of a slot, or of all slots, as lists show them: higher type first, then higher level.</summary>
    public List<EquipUnit> GetSortedEquip(uint? nSlot)
    {
        var ids = EquipMap.Keys.ToList();
        ids.Sort(EquipCompare.Instance);
        return [.. ids.Select(GetEquip).Where(piece => nSlot == null || IsOfSlot(piece, nSlot.Value))];
    }

    public bool CheckEquipInSlot(uint nSlot) => PiecesFor(nSlot).Any();

    /// <summary>The first loose piece of the slot's highest quality; all zero if none has a quality above 0.</summary>
    public EquipUnit GetTopEquip(uint nSlot, out uint nQuality)
    {
        (EquipUnit best, nQuality) = (default, 0);
        foreach (var piece in PiecesFor(nSlot))
        {
            if (CommonMB.Tables.RowOf(piece).Quality is var quality && quality > nQuality)
                (best, nQuality) = (piece, quality);
        }

        return best;
    }

    public void ReqEquipData() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_EQUIPMENT_T());

    public void ReqEquipDataRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_EQUIPMENT_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_EQUIPMENT_T.enum_rst.RST_OK)
            return;
        var pieces = reader.Read<EquipUnit>(reply.nNum2);
        EquipMap.Clear();
        Store(pieces);
        PlayerInfo.CheckEquip();
        Changed.Raise();
    }

    public void NewEquip(byte[] body)
    {
        var reader = new WireReader(body);
        Store(reader.Read<EquipUnit>(reader.Read<STC_GAMECMD_NEW_EQUIPMENT_T>().nNum1));
        RearmEquipWarn();
        ItemsWin.Opened?.InitialData();
        Changed.Raise();
    }

    private static IEnumerable<EquipUnit> PiecesFor(uint? slot) =>
        EquipMap.Values.Where(piece => slot == null || IsOfSlot(piece, slot.Value));

    private static bool IsOfSlot(EquipUnit piece, uint slot) => CommonMB.Tables.RowOf(piece).Slot == slot;

    private static void Store(EquipUnit[] pieces)
    {
        foreach (var piece in pieces)
            EquipMap[piece.nEquipID1] = piece;
    }

    /// <summary>A new piece brings back the badge that a look at the military base put out.</summary>
    private static void RearmEquipWarn()
    {
        PlayerInfo.show_equip_warn = false;
        PlayerInfo.RefreshEquipWarn();
    }
}
