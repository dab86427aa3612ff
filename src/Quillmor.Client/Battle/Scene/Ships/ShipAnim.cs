using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>What the views of the four kinds of ship share: their cell, their wake, their shots and the idle motion.</summary>
public abstract class ShipAnim : Component
{
    /// <summary>From a gun's or tube's last flash to the report of the attack's end.</summary>
    protected const float ReportDelay = 0.5f;

    private const float BobDepth = 5;
    private const float BobSeconds = 1.5f;
    private const float BobStagger = 0.2f;
    private const float ReturnSeconds = 1;

    private Vector2 original_pos;
    private bool move;

    protected BattleMatrix now_matrix { get; private set; } = null!;

    protected bool IsLeft => now_matrix.Side.Attack;

    protected int Level => now_matrix.now_matrix_data.SoldierLevel;

    /// <summary>Whether there is a ship of this level, whose guns have a known place.</summary>
    protected bool IsKnownLevel => Level is >= 1 and <= 7;

    /// <summary>Takes or adds the cell's view of a kind, and has it dress the cell.</summary>
    public static T InitialData<T>(BattleMatrix matrix) where T : ShipAnim, new()
    {
        var view = matrix.Node.Get<T>() ?? matrix.Node.Add<T>();
        (view.now_matrix, view.original_pos, view.move) = (matrix, matrix.Node.XY, true);
        view.Dress();
        return view;
    }

    /// <summary>Plays the attack, and has the cell report its end once.</summary>
    public abstract void Attack(BattleTickData battle_data);

    /// <summary>Starts bobbing after a random pause, so that the ships are out of step.</summary>
    public void StartMoveDelay() => this.After(Stage.Host.Random.Next(1, 10) * BobStagger, MoveAmim, nameof(StartMoveDelay));

    public void MoveAmim()
    {
        if (move)
            MoveTween.Begin(Node, BobSeconds, original_pos - new Vector2(0, BobDepth)).Repeat = Repeat.PingPong;
    }

    /// <summary>Returns to rest, and bobs from there.</summary>
    public void MoveBack() => MoveTween.Begin(Node, ReturnSeconds, original_pos, finished: MoveAmim);

    public void StopMove()
    {
        StopRoutine(nameof(StartMoveDelay));
        Node.Get<MoveTween>()?.Stop();
        move = false;
    }

    /// <summary>Places the wake and the muzzle flashes for this side and level.</summary>
    protected abstract void Dress();

    /// <summary>Has the cell report the end of the attack after the given seconds.</summary>
    protected void AttackCallbackDelay(float fDelay) => now_matrix.ReportAfter(fDelay);

    /// <param name="at">Null leaves the wake where the cell has it.</param>
    protected void ShowSpray(string clip, Vector2? at)
    {
        var wake = now_matrix.dust_anim1;
        wake.Visible = true;
        wake.Node.XY = at ?? wake.Node.XY;
        wake.Play(clip);
    }

    /// <param name="offset">From the cell, at its depth, in the side's root; null fires from that root's origin.</param>
    protected void Shoot(Vector2? offset) => now_matrix.Side.NewBullet()
        .Fire(now_matrix.now_matrix_data, offset is { } by ? Node.Position + new Vector3(by, 0) : Vector3.Zero);
}
