/*
 * Builds the battle report window and the two kinds of row that fill its grids. Layout hands each
 * control to a field through an out argument, and the other half of the class then sets texts,
 * adds rows and turns buttons on or off. Outcome and loot stand in one pane, both sides' losses in
 * the other, with the forward menu layered over them.
 */
namespace Quillmor.Client.Battle;

partial class BattleLogWin
{
    /// <summary>
    /// Null until Layout has run, so nothing may fill the report before then.
    /// </summary>
    private Label battle_title = null!, attack_loss_title = null!, defense_loss_title = null!;
    private Sprite result_icon = null!;
    private Grid award_obj = null!, attack_loss_troop_obj = null!, defense_loss_troop_obj = null!;
    private PushButton watch_btn = null!, mail_btn = null!, attack_btn = null!, forward_btn = null!;
    private Node popup_obj = null!;

    /// <summary>
    /// Builds all four action buttons for every report; the Initial methods later disable or hide
    /// those that do not apply, but leave Watch alone.
    /// </summary>
    protected override Node Layout()
    {
        var frame = Frame(out battle_title, onClose: DismissPanel,
            corner: TextButton("Locate", LocateTarget).Small().Quiet().WithIcon("locate_icon"),
            body: Column(
                Layers(Panes(Outcome().Wide(150), Losses().Growing()), ForwardMenu()).Growing(),
                Buttons(
                    TextButton(out watch_btn, "Watch", WatchBattle).WithIcon("play_icon"),
                    TextButton(out attack_btn, "Attack", AttackTarget).Danger().WithIcon("attack_icon"),
                    TextButton(out mail_btn, "Mail", WriteMail).Quiet().WithIcon("mail_icon"),
                    TextButton(out forward_btn, "Forward", PopForwardMenu).Quiet().WithIcon("share_icon"))).Spaced(8));
        Node.Add(WavesAhead.At()); // Watched from here.
        return frame;
    }

    /// <summary>
    /// The win icon is only a starting picture: Show sets it to win or loss for each report.
    /// </summary>
    private Node Outcome() =>
        Card(
            Icon(out result_icon, "win_icon", 72).Aligned(x: Align.Center),
            Divider(),
            ScrollList(out award_obj, empty: "", columns: 2));

    /// <summary>
    /// Both sides share one scroll area, so a long list of the attacker's losses pushes the
    /// defender's down.
    /// </summary>
    private Node Losses() =>
        Scroll(Column(
            Inset(Strong(out attack_loss_title), Cells(out attack_loss_troop_obj).Spaced(2)).Spaced(2),
            Inset(Strong(out defense_loss_title), Cells(out defense_loss_troop_obj).Spaced(2)).Spaced(2)));

    /// <summary>
    /// Starts hidden. The Forward button toggles it, and sending the report hides it again.
    /// </summary>
    private Node ForwardMenu() =>
        Card(TextButton("World chat", ForwardToWolrd), TextButton("Alliance chat", ForwardToAlliance))
            .Wide(106).Aligned(Align.End, Align.End).Keep(out popup_obj).Hidden();

    /// <summary>A small picture and a line of text: a reward, or the losses of one kind of ship.</summary>
    private sealed class IconLine : View
    {
        private Sprite icon = null!;
        private Label label = null!;

        public void Show(string sprite, string text) => (icon.SpriteName, label.Text) = (sprite, text);

        protected override Node Layout() => Row(Icon(out icon, size: 19), Text(out label).Lines(1).Growing());
    }

    /// <summary>
    /// The losses of one kind of ship, beside its picture in a frame large enough that each class and level reads as its
    /// own ship, not as a grey streak.
    /// </summary>
    private sealed class LossLine : View
    {
        /// <summary>
        /// Well above the 19 of a reward's icon, because here the picture has to tell ships apart.
        /// </summary>
        private const float PictureSide = 34;

        private Sprite icon = null!;
        private Label label = null!;

        public void Show(string sprite, string text) => (icon.SpriteName, label.Text) = (sprite, text);

        /// <summary>
        /// The picture keeps its fixed side and the text takes the remaining width on a single
        /// line.
        /// </summary>
        protected override Node Layout() =>
            Row(Portrait(out icon, size: PictureSide), Text(out label).Lines(1).Growing()).Spaced(6);
    }
}
