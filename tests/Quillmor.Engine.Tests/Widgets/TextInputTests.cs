/*
 * Plays scripted keys, typed text and pointer moves into a TextInput on the fixture's stage and
 * checks the text, shown text, clipboard and events that result. The tests build a field and hand
 * Typed a script; it shows the field on first use, focuses it, sends the steps through the stage's
 * keyboard, then steps and draws the stage and returns the text. A field that is already shown is
 * used again, so later calls carry on from the text that earlier ones left.
 */
namespace Quillmor.Engine.Tests.Widgets;

public sealed class TextInputTests : WidgetFixture
{
    /// <summary>
    /// Control+Shift+Right from Home takes "one" without its space, so the cut leaves " two" and
    /// the paste at the end gives " twoone". The thumb with its skin tone is four UTF-16 units, yet
    /// one Backspace removes it.
    /// </summary>
    [Theory]
    [InlineData("abc|Left|Left|X|End|Y", "aXbcY")]
    [InlineData("abc|Home|Delete|+Right|X", "Xc")]
    [InlineData("one two|^Backspace", "one ")]
    [InlineData("one two|Home|^+Right|^X|End|^V", " twoone")]
    [InlineData("ab|^A|Left|X", "Xab")]
    [InlineData("a👍🏽|Backspace", "a")]
    [InlineData("a\r\nb\u0007", "a b")]
    [InlineData("Backspace|Delete|Left|Right|Up|Down|End", "")]
    public void Keys_edit_the_text(string keys, string expected) => Assert.Equal(expected, Typed(new TextInput(Style), keys));

    [Fact]
    public void Limits_hold_for_whole_characters_but_not_for_code()
    {
        // In UTF-8 the text up to 军 takes 1+3+3 = 7 bytes, so 团 is dropped whole, b fills the
        // eighth byte and c is refused.
        var input = new TextInput(Style) { MaxBytes = 8 };
        Assert.Equal("a海军b", Typed(input, "a海军团|b|c"));
        input.Text = "longer than the limit";
        Assert.Equal("longer than the limi", Typed(input, "x|Backspace"));
        // The 0 set by code gives way to typed digits, the Arabic-Indic three is refused, and the
        // 4 exceeds the length.
        Assert.Equal("123", Typed(new TextInput(Style) { Text = "0", DigitsOnly = true, MaxLength = 3 }, "x|1a2|٣|34"));
        Assert.Equal("kept", Typed(new TextInput(Style) { Text = "kept", Locked = true }, "x|Backspace"));
    }

    [Fact]
    public void Several_lines_take_Enter_and_the_arrows() =>
        Assert.Equal("abX\nYcd", Typed(new TextInput(Style) { Multiline = true }, "ab|Enter|cd|Up|End|X|Down|Home|Y"));

    [Fact]
    public void A_masked_field_shows_dots_and_lets_nothing_be_copied()
    {
        var input = new TextInput(Style) { Masked = true };
        Typed(input, "abc|^A|^C|^X");
        Assert.Equal(("abc", "•••", ""), (input.Text, input.ShownText, Stage.Host.Clipboard.Text));
    }

    [Fact]
    public void Only_the_player_raises_events_and_Enter_goes_on_to_the_window()
    {
        List<string> heard = [];
        Show(new Modal { OnEnter = () => heard.Add("window") });
        var input = new TextInput(Style);
        input.Edited += () => heard.Add("edited");
        input.Submitted += () => heard.Add("submitted");
        input.Text = "code";
        // Delete removes nothing and so raises nothing. Enter submits the x, so losing focus
        // afterwards submits nothing more until y is typed.
        Typed(input, "Delete|x|Enter");
        Stage.Keyboard.Focus = null;
        Typed(input, "y");
        Stage.Keyboard.Focus = null;
        Assert.Equal(["edited", "submitted", "window", "edited", "submitted"], heard);
    }

    [Fact]
    public void Tab_out_of_a_sole_field_submits_what_was_typed()
    {
        List<string> heard = [];
        var input = new TextInput(Style) { DigitsOnly = true };
        input.Submitted += () => heard.Add(input.Text);
        Typed(input, "30000|Tab");
        Assert.Equal(["30000"], heard);
        Assert.True(input.HasFocus);

        // Left again unchanged, it does not count twice; typed again, it does.
        input.Text = "30K";
        Stage.Keyboard.Focus = null;
        Typed(input, "Tab|7|Tab");
        Assert.Equal(["30000", "7"], heard);
    }

    [Fact]
    public void A_click_places_the_caret_and_a_drag_selects_also_in_scrolled_text()
    {
        var input = new TextInput(Style);
        Typed(input, new string('a', 40) + "WWWW");
        ColorAt(0, 0);
        float right = input.Node.ScreenBounds.Max.X;
        Stage.Pointer.MoveTo(new(right - 10, 100));
        Stage.Pointer.Press();
        Stage.Pointer.MoveTo(new(right - 30, 100));
        Stage.Pointer.Release();
        // The drag covers the two middle Ws, which the dash replaces.
        Assert.EndsWith("aW-W", Typed(input, "-"));
    }

    /// <summary>Focuses the field and plays keys and text, parted by "|". "^" holds Control and "+" Shift.</summary>
    private string Typed(TextInput input, string script)
    {
        if (!Stage.Root.Children.Any(node => node.Get<TextInput>() == input))
            Show(input, 100, 40);
        input.Focus();
        foreach (string step in script.Split('|'))
        {
            // Single characters are typed, so "X" is text and "^X" a key. The digit test is needed
            // because Enum.TryParse also accepts numbers such as "34".
            if (step.Length > 1 && !char.IsDigit(step[0]) && Enum.TryParse(step.TrimStart('^', '+'), out Key key))
                Stage.Keyboard.Press(new KeyStroke(key, Shift: step.Contains('+'), Control: step.Contains('^')));
            else
                Stage.Keyboard.Type(step);
        }

        Pass();
        ColorAt(0, 0);
        Assert.Empty(Problems);
        return input.Text;
    }
}
