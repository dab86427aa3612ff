/*
 * Answers three scout requests, for a player's city, a resource field and a crystal mine. Each
 * handler looks up the tile and refuses if the expected target is not there, then collects the
 * defenders and fills in the reply. The gold is charged through Pay while that reply is being
 * built. Post runs only once the reply is complete, so a scout who is short of gold gets neither a
 * report nor a mail.
 */
using CityResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SCOUT_PLAYER_T.enum_rst;
using FieldResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SCOUT_WORLDRES_T.enum_rst;
using MineResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SCOUT_DIAMOND_ORE_T.enum_rst;

namespace Quillmor.LocalServer.Marches;

/// <summary>Shows, for gold, what a tile holds and the ships that would defend it. The reply is also mailed.</summary>
public static class Scouting
{
    [Handles(GAME_MSG.GAMECMD_SCOUT_PLAYER)]
    public static Message<STC_GAMECMD_SCOUT_PLAYER_T> City(Player player, CTS_GAMECMD_SCOUT_PLAYER_T request)
    {
        var owner = player.World.Map.OwnerOfCityAt(new(request.nPosX3, request.nPosY4)) ?? throw Refuse(CityResult.OBJ_NOT_EXIST);
        // The player's own city and a shielded one are refused with the same code, before any gold
        // is taken.
        Require(owner != player && !owner.IsShielded, CityResult.OBJ_CANNOT_SCOUT);
        // The commander of the defence need not be the owner of the city. The account, level and
        // alliance in the reply are the commander's, while the price, the balances and szObjName19
        // come from the owner.
        var defence = CityDefence.Of(owner, player);
        var commander = defence.Commander.Character;
        // Null means that no run is going on: the flag is then 0 and so are the points. Otherwise
        // the owner's points in that run are sent.
        long? crisis = PirateCrisisEvent.RunningRun(player.World);
        return Post(player, MAIL_FLAG.MAIL_FLAG_SCOUT_PLAYER, owner.Character.Name, new STC_GAMECMD_SCOUT_PLAYER_T
        {
            nGoldCost2 = Pay(player, PriceFor(player, owner.Character.Level), CityResult.GOLD_NOT_ENOUGH),
            nPosX3 = request.nPosX3,
            nPosY4 = request.nPosY4,
            nAccountID5 = commander.Id,
            szName7 = commander.Name.ToUtf8(),
            nLevel8 = commander.Level,
            szGuildName10 = commander.AllianceName.ToUtf8(),
            nIron11 = owner.Balance(GoodKind.Iron),
            nOil12 = owner.Balance(GoodKind.Oil),
            nSilicon13 = owner.Balance(GoodKind.Silicon),
            nGold14 = owner.Balance(GoodKind.Gold),
            bAssistDefender17 = defence.Role,
            OpenHolyGrailWar15 = Convert.ToByte(crisis != null),
            nHolyGrailNum16 = crisis is { } run ? Standings.PointsOf(owner, PirateCrisisEvent.ExcelId, run) : 0,
            szObjName19 = owner.Character.Name.ToUtf8(),
            nNum20 = defence.Ships.Length,
        }.With(defence.Ships));
    }

    [Handles(GAME_MSG.GAMECMD_SCOUT_WORLDRES)]
    public static Message<STC_GAMECMD_SCOUT_WORLDRES_T> Field(Player player, CTS_GAMECMD_SCOUT_WORLDRES_T request)
    {
        // An empty tile and one of another type, such as a mine, both come out of the cast as null
        // and are refused alike.
        var field = player.World.Map.At(new(request.nPosX3, request.nPosY4)) as ResourceTile
            ?? throw Refuse(FieldResult.OBJ_NOT_EXIST);
        var (holder, gathered, ships) = Survey(player.World, field);
        return Post(player, MAIL_FLAG.MAIL_FLAG_SCOUT_WORLDRES, field.NameIn(player.Tables), new STC_GAMECMD_SCOUT_WORLDRES_T
        {
            nGoldCost2 = Pay(player, PriceFor(player, field.Level), FieldResult.GOLD_NOT_ENOUGH),
            nPosX3 = request.nPosX3,
            nPosY4 = request.nPosY4,
            nResType5 = (uint)field.Resource,
            nResLevel6 = field.Level,
            nResNum7 = gathered,
            nAccountID8 = field.HolderId,
            szName10 = (holder?.Name).ToUtf8(),
            nLevel11 = holder?.Level ?? 0,
            szGuildName13 = (holder?.AllianceName).ToUtf8(),
            nNum14 = ships.Length,
        }.With(ships));
    }

    [Handles(GAME_MSG.GAMECMD_SCOUT_DIAMOND_ORE)]
    public static Message<STC_GAMECMD_SCOUT_DIAMOND_ORE_T> Mine(Player player, CTS_GAMECMD_SCOUT_DIAMOND_ORE_T request)
    {
        // Works like Field, but the price comes from the row of the mine's level instead of
        // PriceFor, and the remaining stock is sent along with the amount gathered.
        var mine = player.World.Map.At(new(request.nPosX3, request.nPosY4)) as MineTile ?? throw Refuse(MineResult.OBJ_NOT_EXIST);
        var (holder, gathered, ships) = Survey(player.World, mine);
        return Post(player, MAIL_FLAG.MAIL_FLAG_SCOUT_CRYSTAL, mine.NameIn(player.Tables), new STC_GAMECMD_SCOUT_DIAMOND_ORE_T
        {
            nGoldCost2 = Pay(player, player.Tables.GetCrystalMineInfo(mine.Level).DetectGold, MineResult.GOLD_NOT_ENOUGH),
            nPosX3 = request.nPosX3,
            nPosY4 = request.nPosY4,
            nLevel5 = mine.Level,
            nItemNum6 = gathered,
            nCapacity7 = mine.Stock,
            nAccountID8 = mine.HolderId,
            szName10 = (holder?.Name).ToUtf8(),
            nPlayerLevel11 = holder?.Level ?? 0,
            szGuildName13 = (holder?.AllianceName).ToUtf8(),
            nNum14 = ships.Length,
        }.With(ships));
    }

    /// <summary>
    /// A fleet at work on the site takes precedence over guards: its owner, its ships and what it
    /// has gathered up to this moment are returned. On a site that nobody holds, the holder is null
    /// and the amount 0, so the callers send level 0 for the holder.
    /// </summary>
    private static (Character? Holder, uint Gathered, ArmyDeploy[] Ships) Survey(World world, SiteTile site) =>
        Gathering.On(world, site.Position) is { } held
            ? (world.Player(held.OwnerId).Character, held.Gathered(world), held.Ships)
            : (null, 0, site.Guards);

    /// <summary>
    /// A level that has no entry in the table costs 0.
    /// </summary>
    private static uint PriceFor(Player player, uint level) => player.Tables.DetectInfo_Map.GetValueOrDefault(level);

    /// <summary>
    /// Returns the price it has charged, so that a reply can take the gold and state the cost in
    /// one expression.
    /// </summary>
    private static uint Pay(Player player, uint gold, Enum whenShort)
    {
        player.Charge(Goods.Resources(gold: gold), whenShort);
        return gold;
    }

    private static Message<T> Post<T>(Player player, MAIL_FLAG flag, string target, Message<T> report) where T : struct
    {
        // The mail stores the bytes of the reply itself, so both show the same moment.
        Reports.Post(player, flag, $"Scout report: {target}", report.Bytes);
        return report;
    }
}
