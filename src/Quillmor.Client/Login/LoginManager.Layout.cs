/*
 * Builds the title screen's controls and panels and fits them to the device. Layout fills the
 * fields that the other parts of LoginManager use, so it must run before any of them.
 * OfferOnlyStart and OfferAccountAgain switch the button row between one wide button and two, and
 * FitToDevice shifts the version label and the terms from the places that Layout gave them.
 */
using System.Numerics;

namespace Quillmor.Client.Login;

// Places are those of a screen 480 wide; FitToDevice moves what keeps to the right on a wider one.
public sealed partial class LoginManager
{
    /// <summary>
    /// The two buttons stand at -56 and 56, each 104 wide, so they span -108 to -4 and 4 to 108
    /// with a gap of 8 between them.
    /// </summary>
    private const float ButtonRowY = -90;
    private const float ButtonX = 56;
    private const float ButtonWidth = 104;
    private const float ButtonHeight = 28;
    private const float WideScreenShift = 44;
    private const float TallScreenInset = 15;
    private const float TabletShift = 22;

    private Node term_obj = null!;
    private Label version_label = null!, server_name_label = null!, account_name_label = null!;
    private PushButton start_btn = null!, account_btn = null!;
    private Checkbox term_check_box = null!;
    private SlidePanel server_list_panel = null!, account_panel = null!, create_char_panel = null!;
    private Grid server_list_grid = null!, head_grid = null!;
    private TextInput manual_account = null!, account_input_name = null!, account_input_pass = null!, char_name = null!;
    private NewPasswordField manual_pass = null!, confirm_manual_pass = null!;

    /// <summary>The stored login was refused, and without the account panel the player would be locked out for good.</summary>
    public void OfferAccountAgain()
    {
        // Undoes OfferOnlyStart: Start shrinks from 216 wide in the middle to 104 on the right,
        // which makes room for the account button.
        account_btn.Visible = true;
        start_btn.Node.Wide(ButtonWidth).At(ButtonX, ButtonRowY);
    }

    /// <summary>
    /// Later children lie in front of earlier ones, so the server list and the character panel,
    /// which come last, cover the buttons and the terms.
    /// </summary>
    protected override Node Layout() =>
        Layers(
            Embed(out TitleBackdrop _).At(0, 0),
            OverArt(out version_label).At(220, 148),
            Layers(
                ServerButton().At(0, -58),
                TextButton(out account_btn, "Account", ShowCreateAccountPanel).Quiet()
                    .Sized(ButtonWidth, ButtonHeight).At(-ButtonX, ButtonRowY),
                TextButton(out start_btn, "Start", StartLogin).Diamond(spends: false).Sized(ButtonWidth, ButtonHeight).At(ButtonX, ButtonRowY),
                OverArt(out account_name_label).At(0, -112),
                new Node(nameof(account_panel)).With(account_panel = new(AccountFrame(), DismissCreateAccountPanel)),
                // In front of the account panel, since registering needs the tick.
                Terms().Keep(out term_obj).At(-WideScreenShift, -134)),
            new Node(nameof(server_list_panel)).With(server_list_panel = new(ServerListFrame(), DismissServerListWin)),
            new Node(nameof(create_char_panel)).With(create_char_panel = new(CharFrame(), DismissCreateCharPanel, CreateChar)));

    /// <summary>
    /// As wide as the button row below it: 2 * 56 + 104 = 216.
    /// </summary>
    private Node ServerButton() =>
        Row(Muted("Server"), Strong(out server_name_label).Growing().Lines(1).Centered(), Heading("Change"))
            .On(Theme.Plate).Padded(new Insets(Theme.Margin, 0)).Sized((2 * ButtonX) + ButtonWidth, Theme.ControlHeight)
            .Tappable(OpenServerListWin);

    private Node Terms() =>
        Row(Check(out term_check_box, "I agree to the"), TextButton("Terms of Use", OpenTermWin).Quiet().Small())
            .On(Theme.Plate).Padded(new Insets(8, Theme.Gap));

    private Node ServerListFrame() =>
        Frame("Choose a server", DismissServerListWin, ScrollList(out server_list_grid), size: new Vector2(240, 172));

    /// <summary>
    /// The left pane makes an account and the right one logs in to an existing one. Only the left
    /// uses NewPasswordField, so the rules for new passwords aren't applied to one that already
    /// exists. In each pane, Enter in the last field does the same as the button.
    /// </summary>
    private Node AccountFrame() =>
        Frame("Account", DismissCreateAccountPanel, size: new Vector2(372, 172), body: Panes(
            Column(
                Heading("New here?"),
                TextField(out manual_account, "Mail address"),
                (manual_pass = new()).Build(NewPasswordField.Rule, nameof(manual_pass)),
                (confirm_manual_pass = new()).Build("Repeat the password", nameof(confirm_manual_pass), CreateAccountManual),
                Spacer(),
                TextButton("Register", CreateAccountManual)),
            Column(
                Heading("Already a commander?"),
                TextField(out account_input_name, "Mail address"),
                PasswordField(out account_input_pass, "Password", onEnter: InputLogin),
                Spacer(),
                TextButton("Log in", InputLogin))));

    /// <summary>
    /// The portrait grid starts empty. ShowCreateCharPanel fills it when no portraits are there,
    /// and dismissing the panel clears it again.
    /// </summary>
    private Node CharFrame() =>
        Dialog("Your commander", DismissCreateCharPanel,
            Column(
                Heading("Portrait"),
                Cells(out head_grid, HeadCount).Spaced(8),
                Space(),
                Heading("Name"),
                Row(
                    TextField(out char_name, "Your name").Growing(),
                    TextButton("Random", ChangeName).Quiet().Small().WithIcon("dice_icon"))),
            TextButton("Set sail", CreateChar)).Wide(336);

    private void OfferOnlyStart()
    {
        // The account button is hidden first, since Start widens to 216 and takes over its place.
        account_btn.Visible = false;
        start_btn.Node.Wide((2 * ButtonX) + ButtonWidth).At(0, ButtonRowY);
    }

    /// <summary>
    /// Adds to the present places, so it must run after Layout and only once for it; a second run
    /// would shift both again.
    /// </summary>
    private void FitToDevice()
    {
        KelCmn.SetTransformLocalScale(Node, bChat: false);
        bool isTablet = KelCmn.GetDeviceType() == DEVICE_TYPE.IPAD;
        // Tablets shift only up or down and phones only sideways.
        var shift = isTablet ? new Vector2(0, TabletShift) : new Vector2(SideShift(), 0);
        version_label.Node.XY += shift;
        // Sideways both move alike, but up and down they move apart. On a tablet the label rises
        // from 148 to 170 and the terms sink from -134 to -156. With a side shift of 44, the terms
        // go from -44 to 0.
        term_obj.XY += shift with { Y = -shift.Y };
    }

    /// <summary>
    /// How far to move right on a wide screen. With an offset of 60, the IPHONEX case gives 45 if
    /// IsIphoneX holds and 60 if not; types not listed stay where they are.
    /// </summary>
    private static float SideShift() => KelCmn.GetIphoneType() switch
    {
        IPHONE_TYPE.IPHONE5 => WideScreenShift,
        IPHONE_TYPE.IPHONEX => DeviceUtils.offset - (KelCmn.IsIphoneX() ? TallScreenInset : 0),
        IPHONE_TYPE.ANDROIDPHONE => DeviceUtils.offset,
        _ => 0,
    };
}
