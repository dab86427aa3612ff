/*
 * Answers a request for a rectangle of the map with the cities, resource fields and special tiles
 * in it. Browse checks the bounds, makes one Browsing for the request and has Look sort each tile
 * into one of three lists, which then follow the head in the reply. What a tile looks like depends
 * on the viewer, through the holder's state and friendship, so the lists are built afresh for each
 * request.
 */
using static Quillmor.Core.Protocol.GAMECMD.WorldResSimpleInfo;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BROWSE_WORLD_T.enum_rst;

namespace Quillmor.LocalServer.WorldMap;

/// <summary>Shows a player one block of the map. It looks at that block's tiles only, and stores nothing.</summary>
internal sealed class Browsing(Player viewer)
{
    private readonly List<SimpleCityCard> cities = [];
    private readonly List<WorldResSimpleInfo> fields = [];
    private readonly List<ExtTileUnit> specials = [];

    [Handles(GAME_MSG.GAMECMD_BROWSE_WORLD)]
    internal static Message<STC_GAMECMD_BROWSE_WORLD_T> Browse(Player player, CTS_GAMECMD_BROWSE_WORLD_T request)
    {
        var (left, top, right, bottom) = (request.nPosXBegin3, request.nPosYBegin4, request.nPosXEnd5, request.nPosYEnd6);
        var head = new STC_GAMECMD_BROWSE_WORLD_T { nPosXBegin2 = left, nPosYBegin3 = top };
        (head.nPosXEnd4, head.nPosYEnd5) = (right, bottom);
        // The head already carries the requested bounds here, so a refusal repeats them too.
        if (!IsSpan(left, right) || !IsSpan(top, bottom))
            throw Refuse(Result.POSITION_ERR, head);

        var block = new Browsing(player);
        for (uint y = top; y < bottom; y++)
        {
            for (uint x = left; x < right; x++)
                block.Look(new Position(x, y));
        }

        // The head's counts are taken after the whole scan, and the lists are appended in the
        // order of their counts: cities, fields, specials.
        head.nCityNum6 = (uint)block.cities.Count;
        head.nResNum7 = (uint)block.fields.Count;
        head.nExtTileUnitNum8 = (uint)block.specials.Count;
        return head.With(block.cities).With(block.fields).With(block.specials);
    }

    /// <summary>
    /// The end is exclusive, so 10 to 12 covers 10 and 11, and an end equal to Map.Size is allowed.
    /// Testing begin &lt; end first keeps the unsigned subtraction from wrapping round.
    /// </summary>
    private static bool IsSpan(uint begin, uint end) => begin < end && end <= Map.Size && end - begin <= WorldGrid.BlockSize;

    private void Look(Position position)
    {
        var map = viewer.World.Map;
        // StoredAt only reads, whereas Map.At would store every wild site that is looked at. An
        // event's tile counts as a special only while it stands and its run is the one now
        // running.
        switch (map.StoredAt(position))
        {
            case CityTile city:
                cities.Add(CardOf(viewer.World.Player(city.OwnerId)));
                break;
            case BossTile { IsStanding: true } boss when boss.Run == MechWarEvent.RunningRun(viewer.World):
                AddSpecial(position, ExtTileUnit.city_type.type_world_boss, boss.Level);
                break;
            case SummonedBoss { IsStanding: true } summoned when summoned.Run == MysticWatersEvent.RunningRun(viewer.World):
                AddSpecial(position, ExtTileUnit.city_type.type_world_summon_dragon, summoned.Level);
                break;
            case PirateCityTile { IsStanding: true } city when city.Run == PirateCrisisEvent.RunningRun(viewer.World):
                AddSpecial(position, ExtTileUnit.city_type.type_cup_war_city, city.Level);
                break;
            case SiteTile site:
                AddSite(position, (site as ResourceTile)?.Resource, site.Level, StateOf(site));
                break;
            // Reached only when no tile is stored. WildAt leaves out sites that lie fallow, and an
            // untouched site has no holder, hence state_occupy_none.
            case null when map.WildAt(position) is { } wild:
                AddSite(position, wild.Resource, wild.Level, state_type.state_occupy_none);
                break;
        }
    }

    /// <summary>
    /// Zero means nobody holds the site, so it is tested before the holder is compared with the
    /// viewer.
    /// </summary>
    private state_type StateOf(SiteTile site) =>
        site.HolderId == 0 ? state_type.state_occupy_none
        : site.HolderId == viewer.Id ? state_type.state_occupy_self
        : state_type.state_occupy_other;

    /// <summary>An event's own tile: what it is and its level.</summary>
    private void AddSpecial(Position at, ExtTileUnit.city_type kind, uint level) =>
        specials.Add(new ExtTileUnit { nPosX1 = at.X, nPosY2 = at.Y, nType3 = kind, nExtData4 = (short)level });

    private void AddSite(Position at, RESOURCE_TYPE? resource, uint level, state_type state)
    {
        // A site without a resource goes out as type_diamond_ore among the specials, with level
        // and state in the two extra fields; one with a resource goes among the fields.
        var mine = new ExtTileUnit { nPosX1 = at.X, nPosY2 = at.Y, nType3 = ExtTileUnit.city_type.type_diamond_ore };
        if (resource is { } kind)
            fields.Add(new() { nPosX1 = at.X, nPosY2 = at.Y, nType3 = kind, nLevel4 = level, State5 = state });
        else
            specials.Add(mine with { nExtData4 = (short)level, nExtData5 = (short)state });
    }

    private SimpleCityCard CardOf(Player owner)
    {
        var character = owner.Character;
        var friendship = new FriendshipAsked(viewer, owner);
        // The answer comes back in the event object itself, so it must be raised before IsFriend
        // is read below.
        viewer.World.Raise(friendship);
        return new()
        {
            nAccountID1 = owner.Id,
            szName3 = character.Name.ToUtf8(),
            szGuildName5 = character.AllianceName.ToUtf8(),
            nPosX6 = character.Position.X,
            nPosY7 = character.Position.Y,
            bProtected8 = Convert.ToByte(owner.IsShielded),
            CharLevel9 = character.Level,
            nTotalArmyForce10 = owner.TotalForce(),
            bOccupied11 = Convert.ToByte(owner.IsBesieged),
            Friend12 = Convert.ToByte(friendship.IsFriend),
        };
    }
}
