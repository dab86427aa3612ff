namespace Quillmor.Client.City;

/// <summary>The buttons at the lower right. The row ends at the edge and is as long as those that are shown.</summary>
public sealed class ButtonBar : HudView
{
    // What a 16:9 screen adds to the plate's width and to the row's x.
    internal const float WideGain = 88;
    internal const float WideShift = -31.5f;

    /// <summary>With all eight shown, this puts the campaign at x -26 and the quests at 55, where the guide points.</summary>
    private const float Pitch = 40.5f;
    private const float RightEdge = 233.75f;

    private Node row = null!, bottom_btn_bg = null!, iphoneX_btn_panel = null!;
    private ScrollPanel scroller = null!;
    private Node alliance_dot = null!;
    private Node quest_dot = null!;
    private Node friend_dot = null!;
    private readonly TaskBtn task_btn = new();
    private Label mail_count = null!;

    /// <summary>Scrolls the row on screens that are too narrow for it.</summary>
    public ScrollPanel bottom_btn_panel => scroller;

    /// <summary>The alliance button's dot. It starts hidden.</summary>
    public Node AllianceDot => alliance_dot;

    /// <summary>Shows while a quest's reward waits to be claimed.</summary>
    public Node QuestDot => quest_dot;

    /// <summary>The Friends button's mark of new applications. It starts hidden.</summary>
    public Node FriendMark => friend_dot;

    /// <summary>The quest button's link to the task manager.</summary>
    public TaskBtn TaskBtn => task_btn;

    /// <summary>The mail button's badge. It starts hidden.</summary>
    public Label MailCount => mail_count;

    internal void Widen(float gain, float shift, bool scrolls)
    {
        bottom_btn_bg.Width += gain;
        scroller.Node.X += shift;
        scroller.Node.Clips = scroller.Enabled = scrolls;
        if (scrolls)
            return;

        // The whole row shows now, so the plate must hold it, and it begins where the widened plate does.
        bottom_btn_bg.Width = Math.Max(bottom_btn_bg.Width ?? 0, row.Size.X);
        scroller.Node.X -= (WideGain / 2) + WideShift;

        // The panel grows round the row where it stands, so that nothing is left to scroll and no reveal can push
        // the first button off the plate.
        float growth = row.Size.X - (scroller.Node.Width ?? 0);
        scroller.Node.Width = row.Size.X;
        scroller.Node.X += growth / 2;
    }

    /// <summary>The widest screens show the whole row on a plate that does not scroll.</summary>
    internal void UseNotchedPanel()
    {
        iphoneX_btn_panel.Active = true;
        row.MoveUnder(iphoneX_btn_panel);
        row.At(0, 0);
        bottom_btn_bg.Active = scroller.Visible = false;
    }

    protected override Node Layout()
    {
        // The maps that open from here, and from the alliance's window, fill the screen.
        Node.Add(PicturesAhead.Of(VPLaunchWin.Chart, GuildInstanceScene.Map, BTStageWin.MapPicture));
        row = Row(
            Entry("Campaign", "flag_icon", () => Hub.OpenVP()),
            Entry("Army", "army_icon", () => Hub.OpenArmyInfoWin()),
            Entry("Quests", "quest_icon", () => TaskManager.instance.OpenQuestWin(), Dot(out quest_dot)).With(task_btn),
            Entry("Items", "items_icon", () => Hub.OpenItemsWin()),
            Entry("Alliance", "alliance_icon", () => GuildManager.instance.OpenGuildWin(), Dot(out alliance_dot)),
            Entry("Mail", "mail_icon", () => Hub.OpenMessageWin(), Badge(out mail_count)),
            Entry("Friends", "friend_icon", () => FriendManager.instance.OpenFriendWin(), Dot(out friend_dot)),
            Entry("Settings", "settings_icon", () => Hub.OpenSettingWin())).Spaced(0);

        float length = Pitch * row.Children.Count(entry => entry.Active);
        float middle = RightEdge - (length / 2);
        return new Node("",
            Plate(new Node()).Sized(length - WideGain, BarHeight).At(middle, 0).Keep(out bottom_btn_bg),
            Plate(new Node()).Sized(length, BarHeight).At(middle, 0).Hidden().Keep(out iphoneX_btn_panel),
            new Node().With(scroller = new ScrollPanel(row, FlowDirection.Row))
                .Sized(length - WideGain, BarHeight).At(middle, 0));
    }

    private static Node Entry(string caption, string sprite, Action onClick, Node? mark = null)
    {
        var entry = NavigationButton(out var icon, sprite, Caption(caption), onClick);
        if (mark != null)
            icon.Node.Badged(mark);
        return entry.Named($"{caption}Btn").Sized(Pitch, BarHeight);
    }
}
