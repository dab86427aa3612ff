/*
 * Builds the four tabbed pages and stores the nodes that change later in fields, through out
 * arguments and Keep. Those fields are null until Layout has run, so nothing may use them earlier.
 * The Options page comes from the base class, whose Start relies on the sliders and switches
 * created there.
 */
namespace Quillmor.Client.Shell;

partial class SettingWin
{
    private const float ActionWidth = 92;

    /// <summary>
    /// Kept in a field because ShowContent restarts this same tween, which HelpPage attaches to the
    /// content column.
    /// </summary>
    private readonly AlphaTween content_fade = new(0, 1) { Duration = 0.15f };

    private Checkbox account_tab = null!, setting_tab = null!, help_tab = null!, about_tab = null!;
    private Node noregister_obj = null!, regisgered_obj = null!, help_list = null!, content_panel = null!;
    private Label server_name = null!, mail_account = null!, help_title = null!, help_content = null!;
    private ScrollPanel help_panel = null!, content_drag_panel = null!;
    private Grid help_grid = null!;

    protected override Node Layout() =>
        Frame("Settings", DismissPanel, tabs: Tabs(ChangePanel,
            Tab(out account_tab, "Account", AccountPage()),
            Tab(out setting_tab, "Options", Options()),
            Tab(out help_tab, "Help", HelpPage()),
            Tab(out about_tab, "About", AboutPage())));

    /// <summary>
    /// Gives the buttons one width, so that they line up from row to row.
    /// </summary>
    private static Node ActionRow(string icon, string name, string hint, Node button) =>
        OptionRow(icon, name, hint, button.Small().Wide(ActionWidth));

    /// <summary>
    /// The row for a missing mail address and the column for a bound one are alternatives, and the
    /// second starts hidden. Mail account and password share that column, so a single Active
    /// switches both.
    /// </summary>
    private Node AccountPage() =>
        Column(
            OptionRow("world_btn", "Server", "The waters that your city lies in", Number(out server_name).Toned(Tone.Accent))
                .Named("server_name_obj"),
            ActionRow("mail_icon", "No mail address yet", "Bind one to log in from another computer",
                TextButton("Bind mail", RegisterEmail)).Keep(out noregister_obj),
            Column(
                OptionRow("mail_icon", "Mail account", "What you log in with", Number(out mail_account).Toned(Tone.Accent)),
                ActionRow("lock_icon", "Password", "Keep it to yourself", TextButton("Change password", ModifyPass)))
                .Hidden().Keep(out regisgered_obj),
            ActionRow("gift_icon", "Gift code", "The reward arrives by mail", TextButton("Redeem", OpenRedeemWin)));

    /// <summary>
    /// The list and the content lie in the same space, with the content hidden at first, which
    /// matches show_content being false. The Back button is inside the fading column and so fades
    /// in with the text.
    /// </summary>
    private Node HelpPage() =>
        Layers(
            ScrollList(out help_panel, out help_grid, empty: "", columns: 2).Keep(out help_list),
            Column(
                Row(TextButton("Back", CloseHelpContentPanel).Quiet().Small(), Space(), Title(out help_title).Growing()),
                Inset(Scroll(out content_drag_panel, Paragraph(out help_content).Toned(Tone.Plain))).Growing())
                .Spaced(6).With(content_fade).Hidden().Keep(out content_panel));

    /// <summary>
    /// Stores no node in a field, as its rows are fixed text with buttons.
    /// </summary>
    private Node AboutPage() =>
        Column(
            ActionRow("chat_icon", "Game master", "Ask a question or report a fault", TextButton("Write", ContactGM)),
            ActionRow("quest_icon", "Terms of Use", "What you agreed to", TextButton("Read", OpenTermWin)),
            Space(),
            Heading("Quillmor on the web"),
            Buttons(
                TextButton("Community", OpenFacebook).Quiet(),
                TextButton("News", OpenTwitter).Quiet(),
                TextButton("Wiki", OpenWiki).Quiet()));
}
