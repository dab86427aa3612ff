/*
 * Shows one DefendMarchStatus as a row with a countdown, and leads to its sender or its ships.
 * InitialDefenseData keeps the march, which the two buttons and the countdown's end read later.
 * When the countdown runs out, Arrive asks MarchManager for the hostile marches again.
 */
namespace Quillmor.Client.Army;

/// <summary>One hostile march: its target, its sender and the time until it strikes.</summary>
public sealed class DefenseWarnItem : View
{
    private Sprite warn_icon = null!;
    private Label target_name = null!, attacker_name = null!;
    private CountdownView time_label = null!;
    private DefendMarchStatus now_march_data;

    private bool IsOccupation => now_march_data.nCombatType2 == COMBAT_TYPE.combat_type_occupy;

    public void InitialDefenseData(DefendMarchStatus march)
    {
        now_march_data = march;
        // A pvp march is aimed at the player, whose own name is shown; for other types the march
        // carries the target's name.
        string? target = march.nCombatType2 == COMBAT_TYPE.combat_type_pvp
            ? CommonData.player_online_info.CharName
            : march.szDstName13.ToText();
        warn_icon.SpriteName = IsOccupation ? "siege_icon" : "defense_icon";
        target_name.Text = $"{target}  [{march.nCombatPosX8},{march.nCombatPosY9}]";
        attacker_name.Text = MB_TEXT.MAIL_FROM.Text(march.szName11.ToText());
        // nMarchTime4 is passed as the moment of arrival, not as a length of time: with 940 now
        // and 1000 here, 60 seconds are left.
        time_label.RunToArrival(march.nMarchTime4, march.nTotalTime5, time => MB_TEXT.MARCH_TIME.Text(time), Arrive);
    }

    public void LocateEnemy()
    {
        DefenseWarnWin.Opened?.DismissPanel();
        if (now_march_data.nEventID1 != 0)
            SceneManager.instance.OpenGlobalMapLocation((int)now_march_data.nPeerPosX6, (int)now_march_data.nPeerPosY7);
    }

    public void CheckEnemyTroop()
    {
        // With event id 0 there is no march to ask about, so this falls to LocateEnemy, which then
        // only closes the warning list.
        if (now_march_data is { nEventID1: not 0 } march)
            EnemyTroopWin.Inspect(march.nEventID1, march.nPeerPosX6, march.nPeerPosY7, isHostile: true);
        else
            LocateEnemy();
    }

    protected override Node Layout() =>
        CardRow(
            Portrait(out warn_icon),
            Column(Strong(out target_name), Muted(out attacker_name).Toned(Tone.Bad), CountdownBar(out time_label))
                .Spaced(2).Growing(),
            Column(TextButton("Check troops", CheckEnemyTroop).Small(), TextButton("Locate", LocateEnemy).Small().Quiet()))
            .Spaced(8);

    private void Arrive()
    {
        MarchManager.instance.GetDefWarSituation();
        // An occupation that arrives also affects the siege of the city, so the siege state is
        // fetched too.
        if (IsOccupation)
            MarchManager.instance.GetBesiegedSitutation();
    }
}
