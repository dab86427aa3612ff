/*
 * Tells a beaten player why the fight was lost and where to improve. InitialByCombatData replaces
 * the text of the label that Layout creates, so the layout must exist before it is called. Each
 * row's button runs a static handler that opens another screen and leaves this one open beneath
 * it.
 */
namespace Quillmor.Client.Battle;

/// <summary>Advice after a defeat: five ways to grow stronger. Each opens its screen in front of this one.</summary>
[Template(PrefabName.BattleResultLose)]
public sealed class BattleResultLose : Window<BattleResultLose>
{
    private const string Beaten = "Your fleet was beaten. Come back stronger.";
    private const string Unguarded = "Your city had no fleet to defend it. Train ships to hold it.";

    private Label advice_label = null!;

    /// <summary>Names what lost the fight: the player's fleet, or a city that had none.</summary>
    public void InitialByCombatData(CombatData fight)
    {
        // A player who is not the attacker is taken for the defender, without comparing the
        // defender's ID.
        var side = fight.AttackerAccountID == CommonData.player_online_info.AccountID ? fight.Attacker : fight.Defender;
        // One stack with a positive nNum7 is enough for the first sentence. An army with no
        // stacks, or with zeros alone, gets the second.
        advice_label.Text = side.Army.Any(stack => stack.nNum7 > 0) ? Beaten : Unguarded;
    }

    protected override Node Layout() =>
        Frame("Defeat", onClose: DismissPanel, size: FrameSize.Medium,
            body: Panes(
                Column(
                    Icon("loss_icon", 72).Aligned(x: Align.Center),
                    Muted(out advice_label, Beaten).Centered()).Packed(Align.Center).Wide(96),
                Column(
                    Advice("barrack", "Train more and better ships", "Train", EnhanceTrain),
                    Advice("university", "Research better weapons", "Research", EnhanceTech),
                    Advice("skill_cruiser_attack", "Raise your skills", "Skills", EnhanceSkill),
                    Advice("atk_icon", "Improve your equipment", "Equipment", EnhanceEquip),
                    Advice("skill_command", "Lead larger stacks", "Commander", EnhanceCom)).Growing()));

    private static Node Advice(string sprite, string advice, string caption, Action onClick) =>
        CardRow(Icon(sprite, 24), Text(advice).Growing(), TextButton(caption, onClick).Small().Wide(66)).Growing();

    private static void EnhanceTrain()
    {
        // The flag is static, so it can be set before the window is opened.
        BarrackWin.ShowSoldierPanel = true;
        BuildingManager.instance.OpenBarrackWin(BuildingAutoID.BARRACK_1);
    }

    private static void EnhanceTech()
    {
        UniversityWin.ShowTechPanel = true;
        BuildingManager.instance.OpenUniversityWin();
    }

    private static void EnhanceSkill()
    {
        CharInfoWin.show_skill_panel = true;
        CharInfoWin.OpenWindow();
    }

    private static void EnhanceEquip() => MilitaryBaseWin.OpenWindow();

    /// <summary>
    /// Opens the same window as EnhanceSkill, but leaves show_skill_panel as it is.
    /// </summary>
    private static void EnhanceCom() => CharInfoWin.OpenWindow();
}
