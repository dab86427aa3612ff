/*
 * Shows the entries of the shared remind_list as up to four buttons and opens the matching window
 * on a click. Changing the list redraws nothing by itself: RefreshRemindIcon must run afterwards.
 * Clicks read the list anew, by slot. A separate routine, begun in Start, checks for unread
 * announcements.
 */
using System.Numerics;

namespace Quillmor.Client.Social;

/// <summary>The strip of reminder buttons above the chat preview. It also looks for unseen announcements.</summary>
public sealed class RemindManager : HudView
{
    private const int Slots = 4;
    private const double CheckSeconds = 2;
    private const float TabletRise = 20, WideShift = -40, MediumShift = -20;

    private static readonly Vector2 Place = new(-130, -100);

    private readonly Sprite[] remind_array = new Sprite[Slots];

    /// <summary>
    /// No member is 0, so the default read past the list's end means no reminder.
    /// </summary>
    public enum Remind : byte { Mail = 1, Friend = 2, Alliance = 4 }

    /// <summary>The reminders to show, one to a slot.</summary>
    public static List<Remind> remind_list { get; } = [];

    public static Node NewNode() => new Node(nameof(RemindManager)).With(new RemindManager());

    /// <summary>
    /// Needs the sprites that Layout creates. With Mail and Alliance listed, slots 0 and 1 show and
    /// 2 and 3 hide; entries past the fourth get no button.
    /// </summary>
    public void RefreshRemindIcon()
    {
        foreach (var (slot, icon) in remind_array.Index())
        {
            // Switches the icon's parent, so the tile goes with its picture.
            icon.Node.Parent!.Active = slot < remind_list.Count;
            icon.SpriteName = GetIconName(remind_list.ElementAtOrDefault(slot));
        }
    }

    protected override Node Layout() =>
        Row([.. Enumerable.Range(0, Slots).Select(slot =>
            Tile(out remind_array[slot], $"remind{slot + 1}", "", () => Operate(slot)).Hidden())])
            .Wide(Slots * (TileSize + Theme.Gap));

    protected override void OnCreate()
    {
        var screen = ScreenClasses.OfDevice;
        Node.Scale = screen.RootScale;
        // With both scales at 1, a tablet gets (-130, -100) + (0, 20) = (-130, -80).
        Node.XY = (Place * CommonData.iphonescale) + (CommonData.ipadscale * screen switch
        {
            ScreenClass.Tablet => new Vector2(0, TabletRise),
            ScreenClass.Wide => new Vector2(WideShift, 0),
            ScreenClass.Medium => new Vector2(MediumShift, 0),
            _ => Vector2.Zero,
        });
    }

    protected override void Start() => RestartRoutine(nameof(CheckRemind), CheckRemind());

    private static IEnumerable<Wait> CheckRemind()
    {
        while (true)
        {
            // Checks before waiting, so the first check does not lag by CheckSeconds.
            MessageManager.instance.CheckUnreadAnnounce();
            yield return Wait.Seconds(CheckSeconds);
        }
    }

    private static string GetIconName(Remind byType) => byType switch
    {
        Remind.Mail => "laba",
        Remind.Alliance => "lianmengtishi",
        _ => "",
    };

    private static void Operate(int slot)
    {
        // A slot the list no longer reaches yields 0 and matches no case, so the click does
        // nothing.
        switch (remind_list.ElementAtOrDefault(slot))
        {
            case Remind.Mail: MessageWin.OpenWindow(); break;
            case Remind.Friend: FriendWin.OpenWindow(); break;
            case Remind.Alliance: GuildManager.instance.OpenGuildWin(); break;
        }
    }
}
