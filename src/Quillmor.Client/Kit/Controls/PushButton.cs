using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Quillmor.Client.Kit;

/// <summary>A button with the game's looks: an icon, a caption or both, on a face that follows its state.</summary>
public sealed class PushButton(ButtonLook look) : Button
{
    private const float DimmedIconAlpha = 0.45f;

    /// <summary>Why a press on a paid button that has come under the resting pointer bought nothing, and what to do.</summary>
    private const string AwaitsAimText = "This button has just come under the mouse, so it waits: move the mouse, then click it.";

    private readonly Panel face = new(look.Face);

    public Label Label { get; } =
        new(Theme.ButtonText) { MaxLines = 1, Overflow = TextOverflow.Shrink, Horizontal = Align.Center };

    public Sprite Icon { get; } = new();

    [AllowNull]
    public string Caption
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            Label.Visible = Label.Text != "";
        }
    }

    public ButtonLook Look { get; set => Restyle(ref field, value); } = look;

    /// <summary>Looks disabled but still takes clicks, for a button that explains why it cannot be used.</summary>
    public bool Dimmed { get; set => Restyle(ref field, value); }

    protected override void OnAttach()
    {
        Node.Add(face);
        Node.Add(new Flow(FlowDirection.Row) { Gap = Theme.Gap, Along = Align.Center, Across = Align.Center });
        Node.Add(new Node { Size = new Vector2(Theme.SmallIconSize) }.With(Icon).Hidden());
        Node.Add(new Node().With(Label).Hidden());
        Clicking += Ui.PlayClickSound;
        PressWithheld += TellToAim;
        StateChanged += Refresh;
        Refresh();
    }

    private static void TellToAim() => KelCmn.ShowPromptWindow(bAutoClose: true, AwaitsAimText);

    private void Restyle<T>(ref T setting, T value)
    {
        setting = value;
        if (IsAttached)
            Refresh();
    }

    private void Refresh()
    {
        bool dim = Dimmed || !Enabled;
        var shown = !dim ? Look : Look == Theme.BareButton ? Look with { Ink = Theme.DisabledTextColor } : Theme.DisabledButton;
        face.Style = Theme.Face(shown, State);
        Icon.Grey = dim;
        Icon.Node.Alpha = dim ? DimmedIconAlpha : 1;
        foreach (var child in Node.Children)
        {
            child.Get<Label>()?.Color = shown.Ink;
            child.Get<Polyline>()?.Tint = shown.Ink;
        }
    }
}
