/*
 * Runs the help tab as two views, the topic list and the text of one topic, of which ShowContent
 * shows one at a time. InitHelpTab rebuilds the list, then takes at most one wanted topic and
 * opens it, or shows the list if there is none. A tap on a HelpItem leads to OpenHelpContentPanel
 * as well.
 */
namespace Quillmor.Client.Shell;

// The help tab. A feature leads to its own topic by setting its flag and then opening the window.
public sealed partial class SettingWin
{
    /// <summary>Of several flags the first of these is served, and the others wait for a later opening.</summary>
    private static readonly Topic[] TopicOrder =
    [
        Topic.Force, Topic.Alliance, Topic.Arena, Topic.LimitShop, Topic.BuriedTreasure, Topic.Strandvale,
        Topic.AllianceAssist, Topic.Market, Topic.AllianceCrystal, Topic.MechWar, Topic.DragonSummon, Topic.Campaign,
        Topic.Destroyer, Topic.AircraftCarrier,
    ];

    /// <summary>
    /// Static, so a flag can be raised before any window exists. It stays until TakeWantedTopic
    /// removes it or its property is set to false. A topic that is not in TopicOrder would never be
    /// served.
    /// </summary>
    private static readonly HashSet<Topic> WantedTopics = [];

    /// <summary>
    /// Written only by ShowContent, together with the two nodes' Active, so the three stay in step.
    /// </summary>
    private bool show_content;

    /// <summary>Ids of the help table.</summary>
    private enum Topic : uint
    {
        /// <summary>
        /// The number is the key looked up in HelpInfo_Map, so a changed value would lead its flag
        /// to a different topic.
        /// </summary>
        Force = 1,
        Campaign = 2,
        BuriedTreasure = 3,
        Alliance = 4,
        Arena = 7,
        LimitShop = 8,
        Strandvale = 13,
        AllianceAssist = 14,
        Market = 15,
        AllianceCrystal = 16,
        Destroyer = 18,
        AircraftCarrier = 19,
        MechWar = 20,
        DragonSummon = 21,
    }

    public static bool OpenHelpForce { get => Wants(Topic.Force); set => Want(Topic.Force, value); }
    public static bool OpenHelpAlliance { get => Wants(Topic.Alliance); set => Want(Topic.Alliance, value); }
    public static bool OpenHelpArena { get => Wants(Topic.Arena); set => Want(Topic.Arena, value); }
    public static bool OpenHelpLimitShop { get => Wants(Topic.LimitShop); set => Want(Topic.LimitShop, value); }
    public static bool OpenHelpBT { get => Wants(Topic.BuriedTreasure); set => Want(Topic.BuriedTreasure, value); }
    public static bool OpenStrandvale { get => Wants(Topic.Strandvale); set => Want(Topic.Strandvale, value); }
    public static bool OpenAllianceAssist { get => Wants(Topic.AllianceAssist); set => Want(Topic.AllianceAssist, value); }
    public static bool OpenMarket { get => Wants(Topic.Market); set => Want(Topic.Market, value); }
    public static bool OpenAllianceCrystal { get => Wants(Topic.AllianceCrystal); set => Want(Topic.AllianceCrystal, value); }
    public static bool OpenMechWar { get => Wants(Topic.MechWar); set => Want(Topic.MechWar, value); }
    public static bool OpenDragonSummon { get => Wants(Topic.DragonSummon); set => Want(Topic.DragonSummon, value); }
    public static bool OpenCampaign { get => Wants(Topic.Campaign); set => Want(Topic.Campaign, value); }
    public static bool OpenDestroyer { get => Wants(Topic.Destroyer); set => Want(Topic.Destroyer, value); }
    public static bool OpenAircraftCarrier { get => Wants(Topic.AircraftCarrier); set => Want(Topic.AircraftCarrier, value); }

    public void OpenHelpContentPanel(HelpInfo topic)
    {
        (help_title.Text, help_content.Text) = (topic.HelpTitle, topic.HelpContent);
        ShowContent(true);
        // All topics share this panel, so a new text has to be brought back to its beginning.
        content_drag_panel.ScrollToStart();
    }

    public void CloseHelpContentPanel() => ShowContent(false);

    private static bool Wants(Topic topic) => WantedTopics.Contains(topic);

    private static void Want(Topic topic, bool wanted)
    {
        if (wanted)
            WantedTopics.Add(topic);
        else
            WantedTopics.Remove(topic);
    }

    private static HelpInfo? TakeWantedTopic()
    {
        foreach (var topic in TopicOrder)
        {
            // Remove is true only if the topic was wanted, so this tests and clears the flag in
            // one step. With Arena and Market wanted, it returns the entry for 7 and leaves Market
            // in the set. An id that the table lacks uses up its flag too and gives null, which
            // leads to the list.
            if (WantedTopics.Remove(topic))
                return CommonMB.HelpInfo_Map.TryGetValue((uint)topic, out var info) ? info : null;
        }

        return null;
    }

    private void InitHelpTab()
    {
        // A topic being read stays open and the list is not rebuilt. Wanted topics are not taken
        // either, so they remain in the set.
        if (show_content)
            return;
        help_grid.Clear();
        foreach (var topic in CommonMB.HelpInfo_Map.Values.OrderBy(topic => topic.HelpID))
            help_grid.Append<HelpItem>(row => row.setting_win = this).InitialData(topic);
        help_panel.ScrollToStart();
        if (TakeWantedTopic() is { } wanted)
            OpenHelpContentPanel(wanted);
        else
            CloseHelpContentPanel();
    }

    private void ShowContent(bool shown)
    {
        (show_content, content_panel.Active, help_list.Active) = (shown, shown, !shown);
        // Only the text fades in; the list comes back at once.
        if (shown)
            content_fade.Restart();
    }
}
