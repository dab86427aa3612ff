using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>A tip that slides in from below, with up to two buttons. There is one, which stays for the whole run.</summary>
[Template(TemplatePath)]
public sealed class PopTipDialog : View
{
    private const string TemplatePath = "PopupTipDialog";
    private const string InstanceName = "_PopTipInstance";
    private const float SlideSeconds = 0.2f;
    private const float Width = 220;

    private static readonly Vector2 Pop1Left = new(-40, 0);
    private static readonly Vector2 Pop2Right = new(40, 0);
    private static readonly Vector2 BelowScreen = new(0, -400);

    private Node target = null!, isCollider = null!;
    private Label Text1 = null!;
    private PushButton Button1 = null!, Button2 = null!;

    public static PopTipDialog instance =>
        App.Stage.Find<PopTipDialog>() ?? App.Stage.Templates.Instantiate(TemplatePath)!.Named(InstanceName).Get<PopTipDialog>()!;

    /// <summary>Chooses the buttons. Either dismisses the dialog until it is given another callback.</summary>
    public void PopMode1(bool bOnButton1, bool bOnButton2)
    {
        (Button1.Visible, Button1.OnClick) = (bOnButton1, VoidButton1Delegate);
        (Button2.Visible, Button2.OnClick) = (bOnButton2, VoidButton1Delegate);
        Button1.Node.XY = bOnButton2 ? Pop1Left : Vector2.Zero;
        Button2.Node.XY = bOnButton1 ? Pop2Right : Vector2.Zero;
    }

    public void VoidButton1(Action<Node> on) => Button1.OnClick = on;

    public void VoidButton2(Action<Node> on) => Button2.OnClick = on;

    /// <summary>Sets the buttons and a text of the table, without showing the dialog.</summary>
    public void Mode1(bool bOnButton1, bool bOnButton2, MB_TEXT nTipID) =>
        VoidSetText3(bOnButton1, bOnButton2, nTipID.Text());

    /// <summary>Shows a text of the table.</summary>
    public void VoidSetText1(bool bOnButton1, bool bOnButton2, MB_TEXT nTipID) =>
        VoidSetText2(bOnButton1, bOnButton2, nTipID.Text());

    /// <summary>Shows any text.</summary>
    public void VoidSetText2(bool bOnButton1, bool bOnButton2, string strText)
    {
        VoidSetText3(bOnButton1, bOnButton2, strText);
        Popup();
    }

    /// <summary>Sets the buttons and any text, without showing the dialog.</summary>
    public void VoidSetText3(bool bOnButton1, bool bOnButton2, string strText)
    {
        PopMode1(bOnButton1, bOnButton2);
        Text1.Text = strText;
    }

    /// <summary>Shows any text; the first button runs <paramref name="on"/> in place of dismissing.</summary>
    public void ShowPopWin(bool bOnButton1, bool bOnButton2, string strText, Action<Node> on)
    {
        VoidSetText2(bOnButton1, bOnButton2, strText);
        VoidButton1(on);
    }

    public void VoidButton1Delegate(Node button) => Dissband();

    public void Popup() => SlideIn(blocking: true);

    /// <summary>Slides in at another depth, and leaves the rest of the screen usable.</summary>
    public void Popup1(float fDepth)
    {
        Depth(fDepth);
        SlideIn(blocking: false);
    }

    public void Dissband() => MoveTween.Begin(target, SlideSeconds, BelowScreen, Ease.InOut, TweenCooldown1);

    public void TweenCooldown1()
    {
        Depth(1);
        isCollider.Active = false;
    }

    /// <summary>Moves the dialog behind its first depth. At 1, where it rests, it is still in front of every window.</summary>
    public void Depth(float depth) => Node.Z = PopupDepth.Notice - 1 + depth;

    protected override void OnCreate()
    {
        SoleDialog.Keep(this);
        KelCmn.SetTransformLocalScale(Node, bChat: false);
        target.XY = BelowScreen;
        TweenCooldown1();
    }

    protected override Node Layout() =>
        Layers(
            new Node().With(new Modal { OnEscape = Dissband }).Keep(out isCollider),
            Ui.Popup(
                Text(out Text1).Centered(),
                Space(),
                new Node("", TextButton(out Button1, "OK").At(0, 0), TextButton(out Button2, "Cancel").Quiet().At(0, 0))
                    .Tall(Theme.ControlHeight)).Wide(Width).Keep(out target));

    private void SlideIn(bool blocking)
    {
        isCollider.Active = blocking;
        target.XY = BelowScreen;
        MoveTween.Begin(target, SlideSeconds, Vector2.Zero, Ease.Out);
    }
}
