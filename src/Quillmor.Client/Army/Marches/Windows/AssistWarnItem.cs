/*
 * Draws one ReceivedAssistDefender as a row in either of two lists. InitialData serves the list of
 * all reinforcements and works out whether the fleet is stationed; InitialAssistSiegeData serves
 * the choice of a fleet for a counter-attack and takes it as stationed. Both go through Show,
 * which keeps the fleet and swaps the countdown for the force, and CheckArmyDeploy later relies on
 * that swap.
 */
namespace Quillmor.Client.Army;

/// <summary>One fleet that was sent to help the player: its time while under way, its force once stationed.</summary>
public sealed class AssistWarnItem : View
{
    private Label assistant_name = null!, force_label = null!, rescue_label = null!;
    private CountdownView time_label = null!;
    private Node arrival_obj = null!, defender_icon = null!;

    public ReceivedAssistDefender now_assist_data { get; private set; }

    public Checkbox select_check = null!;

    public void InitialData(ReceivedAssistDefender assist_data)
    {
        bool rescue = assist_data.nType11 == ReceivedAssistDefender.assist_type.type_resuce;
        // A rescue counts as under way even with an id, and so does a reinforcement whose nID2 is
        // 0.
        Show(assist_data, stationed: !rescue && assist_data.nID2 != 0);
        (rescue_label.Text, rescue_label.Visible) = (rescue ? MB_TEXT.RESCUE_TITLE.Text() : "", rescue);
        defender_icon.Active = !rescue && assist_data.nStatus10 == 1;
    }

    /// <summary>Fills the row as one of several to choose from.</summary>
    public void InitialAssistSiegeData(ReceivedAssistDefender assist_data, RadioGroup choice)
    {
        Show(assist_data, stationed: true);
        (select_check.Group, select_check.Node.Active) = (choice, true);
    }

    public void CheckArmyDeploy()
    {
        // Show makes this node active only for a stationed fleet, so its state tells how to ask
        // for the ships: by account and id once stationed, by march event before.
        if (arrival_obj.Active)
            AssistTroopDetailWin.Inspect(now_assist_data);
        else
            EnemyTroopWin.Inspect(now_assist_data.nEventID12, now_assist_data.nPosX8, now_assist_data.nPosY9, isHostile: false);
    }

    /// <summary>
    /// The radio button and the defender mark start hidden, since each is turned on by only one of
    /// the two fills.
    /// </summary>
    protected override Node Layout() =>
        CardRow(
            Radio(out select_check, new RadioGroup()).Hidden(),
            Portrait(out _, "march_assist"),
            Column(
                Row(Strong(out assistant_name).Growing(), Heading(out rescue_label).Hidden()),
                CountdownBar(out time_label),
                Row(Muted("Force"), Strong(out force_label)).Keep(out arrival_obj)).Spaced(3).Growing(),
            Row(Icon("ok_icon", Theme.SmallIconSize), Strong("Defender").Toned(Tone.Good)).Keep(out defender_icon).Hidden(),
            TextButton("Troops", CheckArmyDeploy).Small()).Spaced(8);

    private void Show(ReceivedAssistDefender fleet, bool stationed)
    {
        now_assist_data = fleet;
        assistant_name.Text = $"{fleet.szName4.ToText()} [{fleet.nPosX8},{fleet.nPosY9}]";
        (arrival_obj.Active, time_label.Node.Active) = (stationed, !stationed);
        if (stationed)
        {
            force_label.Text = KelCmn.GetNumStr(fleet.nArmyForce5);
        }
        else
        {
            // Despite its name, nLeftTime6 is used as the moment of arrival: RunToArrival compares
            // it with DataConvert.Now.
            time_label.RunToArrival(
                fleet.nLeftTime6, fleet.nTotalTime7, time => time, MarchManager.instance.GetReceiveAssistSituation);
        }
    }
}
