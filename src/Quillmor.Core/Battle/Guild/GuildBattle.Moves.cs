/*
 * Picks the next cell for a warrior that found no target. Approach offers the nearest enemies to
 * MoveWarrior until a step begins; MoveWarrior tries its planned steps and then one that
 * GetRandomMoveAction draws by MoveWeights. Draws come from the battle's shared _rand, so one draw
 * more or less changes the rest of a battle with the same seed.
 */
namespace Quillmor.Core.Battle.Fraywick;

// How warriors close in. A new cell is held at once, and seen by the others two ticks later.
public sealed partial class GuildBattle
{
    /// <summary>The weights of a fallback move: what was tried is ruled out, and its opposite all but.</summary>
    public static float[] MoveWeights(Warrior warrior, params ReadOnlySpan<MoveAction> tried)
    {
        var ratios = Util.isType(warrior, typeof(Warrior)) ? Config.COMMON_WARRIOR_PATHFIND_RATIO : Config.CHIEF_WARRIOR_PATHFIND_RATIO;
        float[] weights = [.. ratios];
        foreach (var action in tried)
        {
            for (int k = 0; k < weights.Length; k++)
            {
                // From [1, 1, 1, 1, 20], trying index 2 gives [3, 3, 0, 1.5, 60], and then index 0
                // gives [0, 3.5, 0, 4.5, 180], so the order of the tried actions matters. Stand
                // triples every weight and changes no odds.
                bool samePair = action != MoveAction.Stand && k / 2 == (int)action / 2;
                weights[k] = !samePair ? weights[k] * 3 : k == (int)action ? 0 : weights[k] + 0.5f;
            }
        }

        return weights;
    }

    public bool CanMoveTo(Position des) =>
        des is { x: >= 0, y: >= 0 and < Config.GRID_ROW_COUNT } && des.x < config.GRID_COLUMN_COUNT && !GridMap.ContainsKey(des);

    /// <summary>Tries a step to the enemy's row, then along the own row, then one by chance. True if a move began.</summary>
    public bool MoveWarrior(Warrior attack, Warrior beAttack)
    {
        var (from, goal) = (attack.Pos, beAttack.AimPos);
        bool keepsRow = Util.isType(attack, typeof(Chief)) || from.y == goal.y;
        var across = keepsRow ? MoveAction.Stand : goal.y > from.y ? MoveAction.Up : MoveAction.Down;
        if (across != MoveAction.Stand && CanMoveTo(from.After(across)))
        {
            attack.TurnFace(beAttack.Pos);
            attack.Move(from.After(across));
            return true;
        }

        var along = from.x == goal.x ? MoveAction.Stand : from.x < goal.x ? MoveAction.Forward : MoveAction.Backward;
        var aside = GridMap.ContainsKey(from.After(MoveAction.Backward)) ? MoveAction.Forward : MoveAction.Backward;
        if (TryStep(attack, along == MoveAction.Stand ? aside : along))
            return true;
        // Returns before the draw, so _rand does not advance.
        if (attack.isAttack)
            return false;
        // A drawn step away from the enemy's column is dropped, not drawn again.
        return GetRandomMoveAction(attack, across, along) switch
        {
            MoveAction.Stand => false,
            MoveAction.Forward when from.x > goal.x => false,
            MoveAction.Backward when from.x < goal.x => false,
            var step => TryStep(attack, step),
        };
    }

    private bool Approach(Warrior warrior, List<Warrior> enemies)
    {
        // Keeps two enemies, so one call can draw from _rand up to twice.
        var near = new AttackEnemyCollection(warrior);
        enemies.ForEach(near.Push);
        while (near.Pop() is { } enemy)
        {
            if (MoveWarrior(warrior, enemy))
                return true;
        }

        return false;
    }

    private bool TryStep(Warrior warrior, MoveAction step)
    {
        var cell = warrior.Pos.After(step);
        if (!CanMoveTo(cell))
            return false;
        warrior.Move(cell);
        return true;
    }

    private MoveAction GetRandomMoveAction(Warrior warrior, params ReadOnlySpan<MoveAction> actions)
    {
        float[] weights = MoveWeights(warrior, actions);
        float sum = (float)weights.Sum(weight => (double)weight);
        float roll = (float)_rand.NextDouble();
        float boundary = 0;
        // Stand gets what the loop leaves over, rounding included. With weights [0, 3.5, 0, 4.5,
        // 180], a roll of 0.03 passes 0.019 but is below 0.043, which draws index 3.
        for (var action = MoveAction.Forward; action < MoveAction.Stand; action++)
        {
            boundary += weights[(int)action] / sum;
            if (roll < boundary)
                return action;
        }

        return MoveAction.Stand;
    }

    private void WarriorOnMove(MoveEventArgs args)
    {
        // For a step at tick 10, the old cell's entry applies at tick 11 and the new cell's at 12.
        // A delay of 0 would never run, as Tick applies the current list before warriors move.
        Schedule(2, new PositionTickArgs(args.Warrior, args.To, HasArrive: true));
        Schedule(1, new PositionTickArgs(args.Warrior, args.From, HasArrive: false));
    }
}
