namespace Quillmor.Client.WorldMap;

/// <summary>What stands on one tile. The cache hands out its own cards, so a change to one shows at the next redraw.</summary>
public abstract class TileCard(uint x, uint y)
{
    /// <summary>The occupation state of a field or mine in which the player's own fleet is gathering.</summary>
    protected const byte HeldByPlayer = (byte)WorldResSimpleInfo.state_type.state_occupy_self;

    public uint nPosX { get; } = x;

    public uint nPosY { get; } = y;
}

/// <summary>A player's city.</summary>
public sealed class TiledCityEntry(SimpleCityCard card) : TileCard(card.nPosX6, card.nPosY7)
{
    public const string Picture = "cityCard/0";

    public ulong nAccountID { get; } = card.nAccountID1;

    public string CharName { get; } = card.szName3.ToText();

    public string GuildName { get; } = card.szGuildName5.ToText();

    public uint level { get; } = card.CharLevel9;

    public byte bProtect { get; set; } = card.bProtected8;

    public uint TotalForce { get; } = card.nTotalArmyForce10;

    public byte Siege { get; set; } = card.bOccupied11;

    public byte Friend { get; } = card.Friend12;

    public bool IsOwn => nAccountID == CommonData.player_online_info.AccountID;

    /// <summary>By the alliance's name, since the card carries no id.</summary>
    public bool IsAlly => GuildName != "" && GuildName == CommonData.player_online_info.AllianceName;

    public bool IsFriend => Friend == 1;
}

/// <summary>A resource field.</summary>
public sealed class TiledResEntry(WorldResSimpleInfo card) : TileCard(card.nPosX1, card.nPosY2)
{
    public RESOURCE_TYPE nType { get; } = card.nType3;

    public uint nLevel { get; } = card.nLevel4;

    public byte Occupy { get; set; } = (byte)card.State5;

    public bool IsHeld => Occupy == HeldByPlayer;

    /// <summary>Null for an unknown resource.</summary>
    public string? Picture => nType switch
    {
        RESOURCE_TYPE.IRON => "IronMine",
        RESOURCE_TYPE.OIL => "OilMine",
        RESOURCE_TYPE.SILICON => "SiliconMine",
        RESOURCE_TYPE.GOLD => "GoldMine",
        _ => null,
    };
}

/// <summary>A crystal mine, or a tile of an event.</summary>
public sealed class TiledOtherEntry(ExtTileUnit card) : TileCard(card.nPosX1, card.nPosY2)
{
    public ExtTileUnit.city_type nType { get; } = card.nType3;

    /// <summary>The level of a holy city or a mine.</summary>
    public uint nExtData1 { get; } = unchecked((uint)card.nExtData4);

    /// <summary>A mine's occupation state.</summary>
    public uint nExtData2 { get; set; } = unchecked((uint)card.nExtData5);

    public uint nExtData3 { get; } = unchecked((uint)card.nExtData6);

    public bool IsHeld => nExtData2 == HeldByPlayer;
}
