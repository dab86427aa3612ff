/*
 * Builds the window's node tree and assigns, through out arguments and Keep, the fields that the
 * rest of the class writes to. Layout makes the frame and tabs and puts DetailPage in the body.
 * There the egg card and the boss card lie in one Layers node, and InitDetailTab activates one of
 * them according to BossStands.
 */
namespace Quillmor.Client.SeaEvents.MysticWaters;

partial class MysticWatersWin
{
    private const float PictureSide = 110;

    /// <summary>
    /// Both must be assigned before OnCreate runs, since it switches them off ahead of its base
    /// call.
    /// </summary>
    private Node egg_obj = null!, dragon_obj = null!;
    private Label medal_label = null!, rule_desc = null!;
    private Label res_need_label = null!, coords_label = null!;
    /// <summary>
    /// Each takes a fraction from ShareOf: 250 of 1000 gives 0.25, and a whole of 0 gives 0.
    /// </summary>
    private ProgressBar donation_progress = null!, blood_progress = null!;

    protected override Node Layout() =>
        Frame("Mystic Waters", DismissPanel,
            corner: IconButton("help_icon", OpenHelpWin).Named("help_btn"),
            tabs: TabRow(),
            body: Tabbed(DetailPage()),
            size: FrameSize.Full);

    /// <summary>
    /// The record button stands outside the layered cards, so it stays whichever card is active.
    /// </summary>
    private Node DetailPage() =>
        Panes(
            StatusColumn("mys_medal", "Your medals", out medal_label, out rule_desc),
            Column(
                Layers(
                    Card(
                        Heading("Summoning"),
                        Row(Showcase("summon_egg"),
                            Column(
                                Muted("Your alliance's donations").Lines(1),
                                Progress(out donation_progress, out res_need_label, Tone.Own),
                                TextButton("Donate", OpenDragonDontionWin).WithIcon("alliance_icon").Named("donate_btn")).Spaced(6)
                                .Growing()).Spaced(8)).Keep(out egg_obj),
                    Card(
                        Heading("Your sea boss has risen"),
                        Row(Showcase("summon_boss"),
                            Column(
                                Muted("Its remaining force").Lines(1),
                                Progress(out blood_progress, Tone.Enemy),
                                Row(Icon("locate_icon", Theme.SmallIconSize), Text(out coords_label).Lines(1)).Spaced(4),
                                TextButton("Locate", LocateDragon).WithIcon("locate_icon").Named("locate_btn")).Spaced(6)
                                .Growing()).Spaced(8)).Keep(out dragon_obj)),
                Spacer(),
                TextButton("Donation record", OpenRecordWin).Quiet().WithIcon("mail_icon").Named("record_btn")).Spaced(6));

    private static Node Showcase(string picture) => Layers(Art(picture)).On(Theme.Showcase).Sized(PictureSide, PictureSide);
}
