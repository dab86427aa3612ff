/*
 * Builds the window that shows the terms of use: a fixed table of headed paragraphs, laid out once
 * in a scrolling column under a title.
 */
namespace Quillmor.Client.Shell;

/// <summary>The terms of use.</summary>
[Template(PrefabName.TermWin)]
public sealed class TermWin : Window<TermWin>
{
    /// <summary>
    /// Each pair becomes a heading with its paragraph below it, in the order listed here, so a new
    /// section needs only a new entry.
    /// </summary>
    private static readonly (string Heading, string Text)[] Terms =
    [
        ("Your account", "Your city belongs to your account. Keep your password to yourself: whoever has it can command "
            + "your fleet. Bind a mail address in the settings to reach the same city from another computer."),
        ("Fair play", "Raiding, besieging and outwitting other commanders is the game. Cheating, abusing faults and "
            + "harassing people is not. Choose names and write messages that you would be glad to read yourself."),
        ("Goods and diamonds", "Resources, ships, items and diamonds exist only in the game. They are worth no money, "
            + "and most can be spent or lost in the course of play."),
        ("Your data", "The server that you play on keeps your account, a random id of this device, your progress and the "
            + "messages you send. When you play on the local server, all of it stays on this computer."),
        ("No warranty", "The game is provided as it is. Its rules and numbers may change from one version to the next."),
    ];

    private Label term_title = null!;

    protected override Node Layout()
    {
        // Frame hands the title label back through its out argument, so the title can be given its
        // text only after this call. The sections go inside a scroll, as together they may be
        // taller than the window.
        var frame = Frame(out term_title, DismissPanel,
            body: Scroll(Column([.. Terms.Select(term => Column(Heading(term.Heading), Paragraph(term.Text)))])
                .Spaced(Theme.Margin).Named("content_label")));
        term_title.Text = "Terms of Use";
        return frame;
    }
}
