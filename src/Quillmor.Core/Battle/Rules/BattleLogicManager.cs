namespace Quillmor.Core.Battle;

/// <summary>
/// The rules of a fight, one action a tick. The server decides with them and the client replays with them, so the order of
/// the draws and every single-precision step are part of the format of a combat log. See docs/battle.md.
/// </summary>
public sealed partial class BattleLogicManager
{
    public const int MAX_ROW = 2;
    public const int MAX_COLUMN = 3;

    /// <summary>The limit on <see cref="RoundsFought"/>. Reaching it is the attacker's loss.</summary>
    public const int max_tick = 40;

    private const int Certain = 100;

    private BattleLogic.Random random = new(0);
    private Formation attacker = new(attack: true, [], default);
    private Formation defender = new(attack: false, [], default);

    // Who acts when both sides have completed the same number of rounds.
    private bool attack_first;

    // The side whose unit acted in the last tick, and which may follow it with a strike.
    private Formation? awaitingSupport;

    public IReadOnlyList<SoldierCounterData> CounterList { get; private set; } = [];

    /// <summary>The attacker's grid by row and column. It holds the very records that the rules update.</summary>
    public BattleMatrixData[,] attack_data => attacker.Grid;

    /// <summary>The defender's grid.</summary>
    public BattleMatrixData[,] defense_data => defender.Grid;

    public int AttackRound => attacker.Round;

    public int DefenseRound => defender.Round;

    public int RoundsFought => (AttackRound + DefenseRound) / 2;

    /// <summary>One more than the number of unit actions so far; strikes do not count.</summary>
    public int tick_num { get; private set; } = 1;

    /// <summary>Final once <see cref="Tick"/> has returned true; 0 if the side whose turn it was had nobody to act.</summary>
    public CombatData.enum_rst battle_rst { get; private set; }

    /// <summary>Called inside <see cref="Tick"/> for each attack, before the rounds are counted.</summary>
    public ShowAnimation? ShowAnimationCallBack { get; set; }

    public static bool IsOnGrid(long row, long column) => row is >= 0 and < MAX_ROW && column is >= 0 and < MAX_COLUMN;

    /// <summary>Sets up the fight that a log describes. Whoever decides or replays one starts here.</summary>
    /// <exception cref="OverflowException">A rate is no number, or far out of range.</exception>
    public void InitialData(CombatData combat, IReadOnlyList<SoldierCounterData> CounterData) => InitialData(
        combat.Attacker.Units(attack: true), combat.Attacker.FireSupport(), combat.Defender.Units(attack: false),
        combat.Defender.FireSupport(), CounterData, unchecked((int)combat.nRand), combat.bAttackerFirst == 1);

    public void InitialData(
        BattleMatrixData[] AttackMatrix, FireSupportData AttackFleetSupport, BattleMatrixData[] DefenseMatrix,
        FireSupportData DefenseFleetSupport, IReadOnlyList<SoldierCounterData> CounterData, int RandomSeed, bool AttackFirst)
    {
        CounterList = CounterData;
        attacker = new Formation(attack: true, AttackMatrix, AttackFleetSupport);
        defender = new Formation(attack: false, DefenseMatrix, DefenseFleetSupport);
        random = new BattleLogic.Random(RandomSeed);
        (attack_first, awaitingSupport, tick_num) = (AttackFirst, null, 1);
    }

    /// <summary>Plays one strike or one unit's action. True, with nothing played, when the fight is over.</summary>
    public bool Tick()
    {
        if (IsBattleEnd())
            return true;
        if (!CheckFireSupport() && !ActWithNextUnit())
        {
            battle_rst = default;
            return true;
        }

        attacker.CheckRound();
        defender.CheckRound();
        return false;
    }

    public void RunToEnd()
    {
        while (!Tick())
        {
        }
    }

    private bool IsBattleEnd()
    {
        if (attacker.IsAfloat && defender.IsAfloat && RoundsFought < max_tick)
            return false;
        battle_rst = attacker.IsAfloat && !defender.IsAfloat
            ? CombatData.enum_rst.combat_result_win
            : CombatData.enum_rst.combat_result_lose;
        return true;
    }

    private bool ActWithNextUnit()
    {
        var side = AttackRound < DefenseRound || (AttackRound == DefenseRound && attack_first) ? attacker : defender;
        if (side.NextActor() is not { } unit)
            return false;
        if (SoldierKind.IsWarship(unit.SoldierID))
            Fire(unit, side);
        unit.FinishAtk = true;
        attack_first = side == defender;
        awaitingSupport = side;
        tick_num++;
        return true;
    }

    /// <summary>Rolls for the missile and, failing that, for the bomber. A strike that is not open draws nothing.</summary>
    private bool CheckFireSupport()
    {
        if (awaitingSupport is not { Support: var support } side)
            return false;
        awaitingSupport = null;
        if (support.MissileOpen && Roll() <= support.MissileRate)
        {
            side.Support = support with { MissileOpen = false };
            Strike(side, StrikeKind.Missile, support.MissileAtk, support.MissileCrit, support.MissileAccurate);
            return true;
        }

        if (support.BomberOpen && Roll() <= support.BomberRate)
        {
            side.Support = support with { BomberOpen = false };
            Strike(side, StrikeKind.Bomber, support.BomberAtk, support.BomberCrit, support.BomberAccurate);
            return true;
        }

        return false;
    }

    /// <summary>A strike counts as one ship in the cell of the unit that has just acted.</summary>
    private void Strike(Formation side, int kind, float atk, int crit, int accurate)
    {
        var (row, column) = (side.LastActor.PosX, side.LastActor.PosY);
        Fire(new(side == attacker, row, column, kind, atk, def: 0, num: 1, crit, resistance: 0, avoid: 0, accurate), side);
    }

    private void Fire(BattleMatrixData actor, Formation side)
    {
        var targets = (side == attacker ? defender : attacker).TargetsOf(actor);
        var results = Array.ConvertAll(targets, target => AttackResult(actor, target));
        ShowAnimationCallBack?.Invoke(new BattleTickData(actor, results));
    }

    private BattleResultData AttackResult(BattleMatrixData actor, BattleMatrixData target)
    {
        bool miss = Roll() > actor.Accurate - target.Avoid + Certain;

        // Every hit takes the second roll, even when no critical hit is possible.
        bool crit = !miss && Roll() <= actor.Crit - target.Resistance;
        float damage = 0;
        if (!miss)
        {
            damage = actor.Atk * actor.Num * GetCounterRate(actor.SoldierID, target.SoldierID);
            if (crit)
                damage += damage;
            Sink(target, damage);
        }

        return new BattleResultData
        {
            Attack = target.Attack,
            SoldierID = target.SoldierID,
            SoldierLevel = target.SoldierLevel,
            Hurt = (int)MathF.Ceiling(damage),
            Miss = miss,
            Crit = crit,
            PosX = target.PosX,
            PosY = target.PosY,
            Num = target.Num,
            LastHurt = target.Hurt,
        };
    }

    private static void Sink(BattleMatrixData target, float damage)
    {
        float total = damage + target.Hurt;
        int kills = (int)MathF.Floor(total / target.Def);
        target.Hurt = total - (target.Def * kills);
        target.Num = target.Num < kills ? 0 : target.Num - kills;
    }

    private float GetCounterRate(int attackingKind, int defendingKind)
    {
        for (int i = 0; i < CounterList.Count; i++)
        {
            if (CounterList[i].SoldierID1 == attackingKind && CounterList[i].CounterSoldierID2 == defendingKind)
                return CounterList[i].CounterRate3;
        }

        return 1;
    }

    /// <summary>1 to 99.</summary>
    private int Roll() => random.Next(1, Certain);
}
