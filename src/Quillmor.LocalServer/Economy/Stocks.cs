namespace Quillmor.LocalServer.Economy;

/// <summary>Resources, diamonds, energy and scores. Rules read them through <see cref="Player.Balance"/>.</summary>
internal sealed class Wallet : PlayerState
{
    public Dictionary<GoodKind, uint> Balances { get; } = [];

    /// <summary>When the energy point now refilling began.</summary>
    public long EnergySince { get; set; }

    public uint this[GoodKind kind] => Balances.GetValueOrDefault(kind);
}

/// <summary>A player's items and loose equipment. Items change through charges and grants only.</summary>
public sealed class Bag : PlayerState
{
    /// <summary>Counts by item id, none of them 0.</summary>
    public Dictionary<uint, uint> Items { get; } = [];

    /// <summary>The pieces that are not worn. The client books wearing and fusing itself, so rules move these directly.</summary>
    public List<EquipmentPiece> Equipment { get; } = [];

    public uint CountOf(uint itemId) => Items.GetValueOrDefault(itemId);
}

/// <summary>One piece of equipment. Its id is unique in the world and stays the same in bag and slot.</summary>
public sealed record EquipmentPiece(ulong Id, uint ExcelId, uint Level = 1, uint Experience = 0)
{
    public EquipUnit ToUnit() => new() { nEquipID1 = Id, nExcelID2 = ExcelId, nLevel3 = Level, nExp4 = Experience };
}

/// <summary>The ships at home, without garrison and marches, and the wounded. Only charges and grants change it.</summary>
public sealed class Roster : PlayerState
{
    public List<ShipStack> Ships { get; } = [];

    public List<ShipStack> Wounded { get; } = [];
}

/// <summary>Ships of one kind and level.</summary>
public readonly record struct ShipStack(uint Kind, uint Level, uint Count)
{
    public ArmyUnit ToUnit() => new() { nExcelID1 = Kind, nLevel2 = Level, nNum3 = Count };
}
