using static Quillmor.Core.Rules.ArmyRules;

namespace Quillmor.Client.Battle;

/// <summary>One cell of the replay: a stack of ships with its count. It only shows what the rules have decided.</summary>
public sealed partial class BattleMatrix(BattleSide side) : Component
{
    private const float StrikeSeconds = 2;

    // The count's plate grows with its digits.
    private const float CountDigitWidth = 9;
    private const float CountPlateMargins = 15;

    private ShipAnim? ship;

    /// <summary>The groups of a troop's clips.</summary>
    public enum AnimType
    {
        STATIC = 1,
        ATTACK,
        DEFENSE,
        DEAD,
    }

    public BattleSide Side => side;

    /// <summary>The very record that the rules update, so it runs ahead of the screen.</summary>
    public BattleMatrixData now_matrix_data { get; private set; } = new() { Attack = side.Attack };

    /// <summary>Hears when an attack or a hit has been played. Only the scene sets and clears it.</summary>
    public Action<BattleMatrix>? AnimEndCallBack { get; set; }

    public static string GetTroopAnimName(bool bAttack, int nSoldierType, AnimType anim_type, int nLevel)
    {
        bool rocket = nSoldierType == SoldierKind.Carrier && nLevel >= UnitTraits.FirstRocketLevel;
        string prefix = nSoldierType switch
        {
            SoldierKind.Cruiser => "ca/",
            SoldierKind.Destroyer => "dd/",
            SoldierKind.Submarine => "ss/",
            SoldierKind.Carrier => rocket ? "rocket/" : "cva/",
            _ => "",
        };
        string group = anim_type == AnimType.DEAD ? "dead/" : Enum.IsDefined(anim_type) ? "stay/" : "";
        int number = !rocket ? nLevel : nLevel switch
        {
            <= LightMechTop => LightMechTop,
            <= MediumMechTop => MediumMechTop,
            <= HeavyMechTop => HeavyMechTop,
            _ => nLevel,
        };
        string suffix = rocket || nSoldierType == SoldierKind.Destroyer ? $"/{BattleClips.SideName(bAttack)}" : "";
        return $"{prefix}{group}level{number}{suffix}";
    }

    /// <summary>Empties the cell. Its node stays active, since shots fall on an empty cell too.</summary>
    public void InitialInactive()
    {
        dead_move = false;
        MatrixPlay(BattleClips.Nothing);
        ShowCount(0);
        dust_anim1.Visible = defense_anim.Visible = defense_fire_anim.Visible = soot_anim.Visible = false;
    }

    public void InitialMatrixData(BattleMatrixData data)
    {
        now_matrix_data = data;
        InitialInactive();
        if (data.Num < 1)
            return;
        defense_anim.Visible = defense_fire_anim.Visible = true;
        num_bg.Width = (CountDigitWidth * KelCmn.GetNumLength(data.Num)) + CountPlateMargins;
        ShowCount(data.Num);
        MatrixPlay(GetTroopAnimName(data.Attack, data.SoldierID, AnimType.STATIC, data.SoldierLevel));
        if (data.IsRocketCarrier)
            defense_fire_anim.Node.Position = side.Attack ? new(5.5f, 71.87f, -5) : new(7, 65, -5);
        ship = data.SoldierID switch
        {
            SoldierKind.Cruiser => ShipAnim.InitialData<CAAnim>(this),
            SoldierKind.Destroyer => ShipAnim.InitialData<DDAnim>(this),
            SoldierKind.Submarine => ShipAnim.InitialData<SSAnim>(this),
            SoldierKind.Carrier => ShipAnim.InitialData<CVAAnim>(this),
            _ => null,
        };
    }

    /// <summary>Plays the stack's attack, or a strike that follows it, and reports the end.</summary>
    public void Attack(BattleTickData battle_data)
    {
        StrikeAnim? strike = battle_data.AttackData.SoldierID switch
        {
            StrikeKind.Missile => missile_obj,
            StrikeKind.Bomber => bomber_obj,
            _ => null,
        };
        if (strike == null)
        {
            ship?.Attack(battle_data);
            return;
        }

        strike.Fire();
        ReportAfter(StrikeSeconds);
    }

    public void MatrixPlay(string strAnimName) => TroopAnimation.Play(strAnimName);

    /// <summary>Ends the idle motion, which a rocket carrier does not have.</summary>
    public void StopMove()
    {
        if (!now_matrix_data.IsRocketCarrier)
            ship?.StopMove();
    }

    public void ReportAfter(float seconds) => this.After(seconds, () => AnimEndCallBack?.Invoke(this));

    /// <summary>Reports the end from an animation's <see cref="AnimatedSprite.Finished"/>, once.</summary>
    public void AnimComplete(AnimatedSprite anim)
    {
        anim.Finished = null;
        AnimEndCallBack?.Invoke(this);
    }

    protected override void OnCreate() => InitialInactive();

    private void ShowCount(int count)
    {
        num_bg.Active = count > 0;
        troop_num_label.Text = count > 0 ? $"{count}" : "";
    }
}
