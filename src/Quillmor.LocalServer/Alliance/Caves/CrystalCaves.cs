/*
 * Answers requests about the crystal caves and moves ships between a player's roster and a cave's
 * garrisons. The handlers take the settled board from CrystalCaveContest, check the request step
 * by step and refuse with the code of the first check that fails. Both Attack overloads end in
 * Fight, which books the losses, sends a beaten garrison home and may hand the cave over; Leave is
 * where a cave goes back to its guards. Ships are charged from the roster when they take a
 * position and granted when they go home, so they never count in both places.
 */
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using AttackResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_GLOBAL_MINE_T.enum_rst;
using ChangeResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T.enum_rst;
using DefendersResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T.enum_rst;
using DefendResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DEFEND_GLOBAL_MINE_T.enum_rst;
using DeployResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T.enum_rst;
using GarrisonNotice = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE_T;
using GuardsResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T.enum_rst;
using ListResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GLOBAL_MINE_GET_LIST_T.enum_rst;
using Reason = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_COMBAT_RESULT_GLOBAL_MINE_T.enum_reason;
using RecallResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T.enum_rst;

namespace Quillmor.LocalServer.Alliance;

/// <summary>
/// The requests of the crystal cave contest: the lists, the attack, and garrisoning, changing and recalling a position.
/// A garrison's ships leave the roster while they stand guard and come back when they go home. Fights are decided at once
/// and charge neither energy nor a march slot.
/// </summary>
public static class CrystalCaves
{
    /// <summary>The positions of a cave, from 1.</summary>
    public const uint Positions = 5;

    private const string ReportTitle = "Driven out of a crystal cave";

    /// <summary>
    /// Answers while the contest is closed too, since it takes the settled board without
    /// OpenBoard's check. The time counts down to the end of a running contest, otherwise to the
    /// next start, and a negative count is sent as 0. The cave is the one where the player has a
    /// garrison, or 0 without one.
    /// </summary>
    [Handles(GAMECMD_GLOBAL_MINE_GET_STATUS)]
    internal static STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T Status(Player player)
    {
        var board = CrystalCaveContest.Settled(player.World);
        var moment = EventCalendar.MomentOf(player.World, CrystalCaveContest.ExcelId);
        return new()
        {
            nLeftTime2 = (uint)Math.Clamp(moment.IsRunning ? moment.SecondsLeft : moment.SecondsToNext, 0, uint.MaxValue),
            nID3 = board.GarrisonOf(player.Id)?.Cave.Id ?? 0,
        };
    }

    [Handles(GAMECMD_GLOBAL_MINE_GET_LIST)]
    internal static Message<STC_GAMECMD_GLOBAL_MINE_GET_LIST_T> List(Player player)
    {
        var (world, board) = (player.World, OpenBoard(player.World, ListResult.RST_ACTIVITY_CLOSED));
        var (_, buff, reset) = CrystalCaveContest.NextTimes(world, board);
        var caves = board.Caves.OrderBy(cave => cave.Level).Select(cave => new GlobalMine
        {
            nID1 = cave.Id,
            nLevel2 = cave.Level,
            nGuildID3 = cave.GuildId,
            nStatus4 = cave.GuildId == 0 ? 0u : 1u,
            fAtkBuf5 = board.AttackBuff,
            fDefBuf6 = board.DefenseBuff,
            szGuildName8 = cave.GuildName.ToUtf8(),
        }).ToList();
        return new STC_GAMECMD_GLOBAL_MINE_GET_LIST_T
        {
            nRegenMineLeftTime2 = CrystalCaveContest.SecondsUntil(world, reset),
            nRefreshBufLeftTime3 = CrystalCaveContest.SecondsUntil(world, buff),
            nNum4 = (uint)caves.Count,
        }.With(caves);
    }

    /// <summary>A cave of the guards has no defenders; the client then asks for the guards.</summary>
    [Handles(GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST)]
    internal static Message<STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T> Defenders(
        Player player, CTS_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T request)
    {
        var (world, board) = (player.World, OpenBoard(player.World, DefendersResult.RST_ACTIVITY_CLOSED));
        // An unknown cave is refused with the same code as a closed contest.
        var cave = board.Find(request.nID3) ?? throw Refuse(DefendersResult.RST_ACTIVITY_CLOSED);
        var (reward, _, _) = CrystalCaveContest.NextTimes(world, board);
        // Rows follow the position number, not the order in which garrisons joined the list. Free
        // positions yield no row, so a cave held at 1 and 4 sends two rows.
        var rows = cave.Garrisons.OrderBy(garrison => garrison.Position).Select(garrison =>
        {
            var owner = world.Player(garrison.OwnerId);
            return new GlobalMinePlayer
            {
                nCharID1 = owner.Id,
                szName3 = owner.Character.Name.ToUtf8(),
                nHeadID4 = owner.Character.HeadId,
                nPosition5 = garrison.Position,
                nArmyForce6 = owner.ForceOf(garrison.Ships),
                nAwardItemNum7 = garrison.Crystals,
            };
        }).ToList();
        return new STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T
        {
            nID2 = (int)cave.Id,
            nAwardLeftTime3 = CrystalCaveContest.SecondsUntil(world, reward),
            nGuildID4 = cave.GuildId,
            szGuildName6 = cave.GuildName.ToUtf8(),
            nMineLevel7 = cave.Level,
            nNum8 = (uint)rows.Count,
        }.With(rows);
    }

    [Handles(GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY)]
    internal static Message<STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T> Deployment(
        Player player, CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T request)
    {
        var board = OpenBoard(player.World, DeployResult.RST_ACTIVITY_CLOSED);
        // An unknown cave and a position without a garrison both end here, with the code of a
        // closed contest.
        var garrison = board.Find(request.nID3)?.At(request.nPosition4) ?? throw Refuse(DeployResult.RST_ACTIVITY_CLOSED);
        var owner = player.World.Player(garrison.OwnerId);
        return new STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T
        {
            nID2 = request.nID3,
            nPosition3 = garrison.Position,
            nCharID4 = owner.Id,
            nArmyForce5 = owner.ForceOf(garrison.Ships),
            szName7 = owner.Character.Name.ToUtf8(),
            nNum8 = (uint)garrison.Ships.Length,
        }.With(garrison.Ships);
    }

    /// <summary>The guards that stand in a cave; a held cave has none.</summary>
    [Handles(GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC)]
    internal static Message<STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T> Guards(
        Player player, CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T request)
    {
        var board = OpenBoard(player.World, GuardsResult.RST_ACTIVITY_CLOSED);
        var cave = board.Find(request.nID3) ?? throw Refuse(GuardsResult.RST_ACTIVITY_CLOSED);
        // A held cave gives an empty array, so the reply carries a force and a count of 0 and no
        // records.
        var guards = cave.GuildId == 0 ? cave.Guards : [];
        return new STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T
        {
            nID2 = cave.Id,
            nArmyForce3 = ForceOfGuards(player.Tables, guards),
            nNum4 = (uint)guards.Length,
        }.With(guards);
    }

    /// <summary>
    /// Fights at once, against the guards (120) or one garrison of the server's choosing (121). Beating the guards or the
    /// last garrison wins the cave, and the survivors stand guard on a free position; otherwise they go home.
    /// </summary>
    [Handles(GAMECMD_START_COMBAT_GLOBAL_MINE)]
    public static STC_GAMECMD_START_COMBAT_GLOBAL_MINE_T Attack(Player player, CTS_GAMECMD_START_COMBAT_GLOBAL_MINE_T request)
    {
        // Nothing is booked until Fight, so a refusal in any of these checks leaves roster and
        // board as they were.
        var board = OpenBoard(player.World, AttackResult.RST_ACTIVITY_CLOSED);
        ulong guildId = player.Character.AllianceId;
        Require(guildId != 0, AttackResult.RST_NO_GUILD);
        var cave = board.Find(request.nID3);
        // An unknown cave passes this check on purpose: it is reported further down by a combat
        // notice, not by a result code.
        Require(cave is null || cave.GuildId != guildId, AttackResult.RST_IN_SAME_GUILD);
        // An alliance that holds any cave may not attack another one until it has lost or left the
        // first.
        Require(board.HeldBy(guildId) is null, AttackResult.RST_GUILD_HAVE_MINE);
        var ships = ShipsOf(player, request.nSize4, request.nArmyData5,
            AttackResult.RST_NO_ARMY, AttackResult.RST_ERR_ARMY_POSITION, AttackResult.RST_ARMY_NOT_ENOUGH);
        if (cave is null)
        {
            // The ordinary reply still goes out empty; the reason travels in the notice that would
            // otherwise carry the fight's log.
            player.Notify(GAMECMD_COMBAT_RESULT_GLOBAL_MINE,
                new STC_GAMECMD_COMBAT_RESULT_GLOBAL_MINE_T { nNoCombatReason1 = Reason.reason_obj_not_exists });
            return new();
        }

        // A null target means the guards. In a held cave the dice pick one garrison, so an
        // attacker can't choose the weakest.
        var target = cave.Garrisons.Count == 0 ? null : player.World.Dice.Pick(cave.Garrisons);
        Fight(player, board, cave, target, ships);
        return new();
    }

    /// <summary>A rival's attack on the garrison that it names, through the same fight as a person's.</summary>
    internal static void Attack(Player attacker, uint caveId, ulong defenderId, ArmyDeploy[] ships)
    {
        // The board may have changed since the rival chose its target. If the cave or garrison is
        // gone, the cave now belongs to the rival's alliance, or that alliance already holds one,
        // nothing happens and nothing is thrown. Only ships missing from the roster are refused.
        // The deployment skips ShipsOf, so its layout is the caller's duty.
        var board = CrystalCaveContest.Settled(attacker.World);
        if (board.Find(caveId) is { } cave && cave.Garrisons.Find(garrison => garrison.OwnerId == defenderId) is { } target
            && cave.GuildId != attacker.Character.AllianceId && board.HeldBy(attacker.Character.AllianceId) is null)
        {
            Require(attacker.Has(ships.ToShips()), AttackResult.RST_ARMY_NOT_ENOUGH);
            Fight(attacker, board, cave, target, ships);
        }
    }

    [Handles(GAMECMD_DEFEND_GLOBAL_MINE)]
    public static STC_GAMECMD_DEFEND_GLOBAL_MINE_T Defend(Player player, CTS_GAMECMD_DEFEND_GLOBAL_MINE_T request)
    {
        var board = CrystalCaveContest.Settled(player.World);
        uint position = request.nPosition4;
        Require(position is >= 1 and <= Positions, DefendResult.RST_ERR_POSITION);
        var cave = board.Find(request.nID3);
        // The test for a non-zero holder matters for players without an alliance: their id of 0
        // would otherwise equal that of a cave under guards. An unknown cave fails the same
        // pattern.
        Require(cave is { GuildId: not 0 } && cave.GuildId == player.Character.AllianceId, DefendResult.RST_NOT_SELF_GUILD);
        // A player keeps at most one garrison on the whole board, which is what lets GarrisonOf
        // and Recall find it by owner alone.
        Require(board.GarrisonOf(player.Id) is null, DefendResult.RST_OCCUPIED_ONE);
        Require(cave.At(position) is null, DefendResult.RST_POSITION_OCCUPIED);
        var ships = ShipsOf(player, request.nSize5, request.nArmyData6,
            DefendResult.RST_NO_ARMY, DefendResult.RST_ERR_ARMY_POSITION, DefendResult.RST_ARMY_NOT_ENOUGH);
        // The ships leave the roster before the garrison is added, so a refused charge adds no
        // garrison.
        player.Charge(ships.ToShips(), DefendResult.RST_ARMY_NOT_ENOUGH);
        cave.Garrisons.Add(new CaveGarrison { OwnerId = player.Id, Position = position, Ships = ships });
        return new() { nID2 = cave.Id, nPosition3 = position };
    }

    /// <summary>The old ships come home before the new ones are taken, so the same ships may stand guard again.</summary>
    [Handles(GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE)]
    internal static STC_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T Change(
        Player player, CTS_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T request)
    {
        var board = CrystalCaveContest.Settled(player.World);
        var garrison = board.Find(request.nID3)?.At(request.nPosition4);
        Require(garrison is not null && garrison.OwnerId == player.Id, ChangeResult.RST_NOT_SELF);
        // No code for lacking ships is passed, because the roster is still without those on guard.
        // With 100 on guard and 20 at home, a new deployment of 110 would fail a check here, yet
        // passes the charge below once the 100 are back.
        var ships = ShipsOf(player, request.nSize5, request.nArmyData6,
            ChangeResult.RST_NO_ARMY, ChangeResult.RST_ERR_ARMY_POSITION, lacking: null);
        player.Grant(garrison.Ships.ToShips());
        player.Charge(ships.ToShips(), ChangeResult.RST_ARMY_NOT_ENOUGH);
        garrison.Ships = ships;
        return new() { nID2 = request.nID3, nPosition3 = request.nPosition4 };
    }

    /// <summary>A cave whose last garrison is recalled goes back to fresh guards.</summary>
    [Handles(GAMECMD_RECALL_ARMY_GLOBAL_MINE)]
    public static STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T Recall(Player player, CTS_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T request)
    {
        var board = CrystalCaveContest.Settled(player.World);
        // The garrison is looked up by its owner, and the request must then name the same cave and
        // position. A wrong cave and a wrong position get different codes.
        var own = board.GarrisonOf(player.Id) ?? throw Refuse(RecallResult.RST_NOT_EXISTS);
        Require(own.Cave.Id == request.nID3, RecallResult.RST_NOT_SELF_GUILD);
        Require(own.Garrison.Position == request.nPosition4, RecallResult.RST_NOT_EXISTS);
        // Leave only clears the position and moves no ships, so they must be granted here or they
        // would be lost.
        player.Grant(own.Garrison.Ships.ToShips());
        Leave(player.World, own.Cave, own.Garrison);
        return new() { nID2 = request.nID3, nPosition3 = request.nPosition4 };
    }

    /// <summary>
    /// A stack without soldier data fails the pattern as well as one whose attack or defense is 0.
    /// </summary>
    private static bool CanFight(GameTables tables, ArmyDeploy stack) =>
        tables.GetSoldierInfoFromMb((int)stack.nExcelID3, (int)stack.nLevel4) is { ATK: > 0, DEF: > 0 };

    /// <summary>The force of a cave's guards, as the NPC window's reply gives it.</summary>
    private static uint ForceOfGuards(GameTables tables, ArmyDeploy[] guards) => uint.CreateSaturating(
        guards.Sum(stack => (long)tables.GetSoldierInfoFromMb((int)stack.nExcelID3, (int)stack.nLevel4).Force * stack.nNum5));

    /// <summary>
    /// Gives the settled board, or refuses with the caller's own code when the run number is
    /// negative. Run 0 counts as open. Defend, Change and Recall don't come through here; they
    /// depend on the cave or garrison that they find.
    /// </summary>
    private static CaveBoard OpenBoard(World world, Enum closed)
    {
        var board = CrystalCaveContest.Settled(world);
        Require(board.Run >= 0, closed);
        return board;
    }

    /// <summary>
    /// Decides the fight and books it for both sides; a null target stands for the guards. The
    /// attacker's ships must still be in the roster, as only losses are charged at first. The order
    /// matters: losses, then the beaten garrison's way home, then the question of who holds the
    /// cave, which counts the garrisons left.
    /// </summary>
    private static void Fight(Player attacker, CaveBoard board, CrystalCave cave, CaveGarrison? target, ArmyDeploy[] ships)
    {
        var world = attacker.World;
        var defender = target is null ? null : world.Player(target.OwnerId);
        // Only a player's garrison gets the contest's bonus; guards and attackers fight without
        // it.
        var enemy = defender is null
            ? Fleet.Of(world.Tables, CaveGuards.Commander(cave.Level), cave.Guards)
            : Buffed(Fleet.Of(defender, target!.Ships), board);
        var type = defender is null ? COMBAT_TYPE.combat_type_global_mine : COMBAT_TYPE.combat_type_global_mine_pvp;
        var fight = world.Fight(type, Fleet.Of(attacker, ships), enemy);

        // Of 100 ships sent with 20 wounded and 10 dead, 30 are charged here and the 20 are
        // granted next as wounded. The other 70 never left the roster, so a lost attack needs no
        // step to bring them home.
        attacker.Charge(OutOfAction(fight.Attacker), AttackResult.RST_ARMY_NOT_ENOUGH);
        attacker.Grant(fight.Attacker.Wounded + Goods.Experience(fight.Attacker.Experience));
        if (defender is null)
        {
            // Losses of the guards last, so the next attack on the cave meets only those that are
            // left.
            cave.Guards = fight.Defender.Survivors;
        }
        else
        {
            // The defender isn't charged, since the garrison's ships left the roster when they
            // took the position. The losses show in the smaller garrison stored next.
            defender.Grant(fight.Defender.Wounded + Goods.Experience(fight.Defender.Experience));
            target!.Ships = fight.Defender.Survivors;
        }

        // A garrison with no ships left is beaten even if the attacker didn't win, as when both
        // fleets are destroyed.
        bool beaten = fight.AttackerWon || target is { Ships: [] };
        if (target is not null && beaten)
        {
            // Ships that outlived a lost fight go home, and the garrison is emptied so that they
            // aren't held twice. It must leave the list before the count below.
            defender!.Grant(target.Ships.ToShips());
            target.Ships = [];
            cave.Garrisons.Remove(target);
            defender.Notify(GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE, new GarrisonNotice { nCombatResult1 = GarrisonNotice.GarrisonBeaten });
            Reports.Post(defender, MAIL_FLAG.MAIL_FLAG_COMBAT, ReportTitle, fight.Log());
        }

        // Beating one of three garrisons leaves two, so the cave keeps its holder and the
        // attacker's ships stay in the roster.
        bool wins = fight.AttackerWon && (target is null || cave.Garrisons.Count == 0);
        // The pattern also asks for at least one surviving stack, since a cave can't be held
        // without a garrison.
        if (wins && fight.Attacker.Survivors is [_, ..] survivors)
        {
            (cave.GuildId, cave.GuildName, cave.Garrisons, cave.Guards) = (attacker.Character.AllianceId,
                attacker.Guild?.Name ?? attacker.Character.AllianceName, [], []);
            // The survivors are still in the roster, because only losses were charged, so they are
            // taken out now that they stand guard. Position 1 is free, as the list of garrisons
            // has just been replaced.
            attacker.Charge(survivors.ToShips(), AttackResult.RST_ARMY_NOT_ENOUGH);
            cave.Garrisons.Add(new CaveGarrison { OwnerId = attacker.Id, Position = 1, Ships = survivors });
        }
        else if (target is not null && cave.Garrisons.Count == 0)
        {
            // The last garrison fell but the attacker didn't take the cave. The garrison is
            // already off the list, hence the null.
            Leave(world, cave, null);
        }

        attacker.Notify(GAMECMD_COMBAT_RESULT_GLOBAL_MINE, new STC_GAMECMD_COMBAT_RESULT_GLOBAL_MINE_T().WithBytes(fight.Log()));
        world.Raise(new CaveBattle(fight, attacker, defender));
    }

    /// <summary>The ships that a fight put out of action, wounded or dead; the wounded are granted back as such.</summary>
    private static Goods OutOfAction(Aftermath side) => Goods.Sum(side.Army.Select(unit =>
        Goods.Ships(unit.nExcelID3, unit.nLevel4, (long)unit.nHurtNum8 + unit.nDeadNum9)));

    /// <summary>The contest's bonus on a garrison's ships, on top of their owner's.</summary>
    private static Fleet Buffed(Fleet fleet, CaveBoard board) => fleet with
    {
        Side = fleet.Side with
        {
            Army =
            [
                .. fleet.Side.Army.Select(unit => unit with
                {
                    fAtk5 = unit.fAtk5 * (1 + board.AttackBuff),
                    fDef6 = unit.fDef6 * (1 + board.DefenseBuff),
                }),
            ],
        },
    };

    /// <summary>Takes a garrison off its position; an empty cave returns to fresh guards.</summary>
    private static void Leave(World world, CrystalCave cave, CaveGarrison? garrison)
    {
        if (garrison is not null)
            cave.Garrisons.Remove(garrison);
        // While other garrisons remain, the cave stays with its alliance. Without any, holder,
        // name and guards are reset together, so that a holder of 0 goes with guards.
        if (cave.Garrisons.Count == 0)
            (cave.GuildId, cave.GuildName, cave.Guards) = (0, "", CaveGuards.Of(world.Tables, cave.Level));
    }

    /// <summary>
    /// The deployment, checked in the order of the reply's codes: none, malformed or misplaced, then not in the roster.
    /// Without a code for lacking ships the caller's charge checks them, after it has taken other ships home.
    /// </summary>
    private static ArmyDeploy[] ShipsOf(Player player, int size, byte[] block, Enum none, Enum misplaced, Enum? lacking)
    {
        int record = Wire.SizeOf<ArmyDeploy>();
        Require(size != 0, none);
        // Size 0 was refused above as no army; a negative size, a broken record, too many records
        // or a block of another length counts as misplaced. This comes before the read, so that
        // Deployments gets whole records only.
        Require(size > 0 && size % record == 0 && size <= ArmyRules.Positions * record && block.Length == size, misplaced);
        var ships = Deployments.Read(block, misplaced);
        // A block of valid length may still yield no stacks, and that too counts as misplaced.
        Require(ships.Length > 0 && player.CanLead(ships) && ships.All(stack => CanFight(player.Tables, stack)), misplaced);
        if (lacking is not null)
            Require(player.Has(ships.ToShips()), lacking);
        return ships;
    }
}

/// <summary>A fight at a crystal cave, raised once its losses are booked.</summary>
/// <param name="Defender">Null for the keepers.</param>
public sealed record CaveBattle(FightResult Fight, Player Attacker, Player? Defender);
