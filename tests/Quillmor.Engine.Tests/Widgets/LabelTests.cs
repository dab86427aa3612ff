/*
 * Checks a label's text from its colour marks through shaping and measuring to drawing. The first
 * tests work on parsed markup and shaped glyphs alone, and the measuring test on a node that never
 * joins the stage. The others show labels on the fixture's stage, where a failure while drawing is
 * looked for in Problems.
 */
using CsCheck;
using SkiaSharp;

namespace Quillmor.Engine.Tests.Widgets;

public sealed class LabelTests : WidgetFixture
{
    private const float LineHeight = 13;

    /// <summary>
    /// The last string has one letter for each character of the plain text: r red, g lime, a dot
    /// for no colour of its own. In "[[ff0000]x[FF00" the first bracket is printed uncoloured, the
    /// mark after it turns the rest red, and the unfinished mark is printed in that red. A [-] ends
    /// only the latest colour, so "rgr" falls back to red.
    /// </summary>
    [Theory]
    [InlineData("a[FF0000]b[-]c", "abc", ".r.")]
    [InlineData("[ff0000]a[00FF00]b[-]c", "abc", "rgr")]
    [InlineData("a[-]b", "ab", "..")]
    [InlineData("[12,345]", "[12,345]", "........")]
    [InlineData("[[ff0000]x[FF00", "[x[FF00", ".rrrrrr")]
    [InlineData("[ FF000]", "[ FF000]", "........")]
    public void Marks_colour_the_text_and_broken_ones_are_printed(string text, string plain, string colours)
    {
        var markup = Markup.Parse(text);
        Assert.Equal(plain, markup.Plain);
        Assert.Equal(colours, string.Concat(plain.Select((_, i) => markup.ColorAt(i) switch
        {
            null => '.',
            var colour => colour == SKColors.Red ? 'r' : colour == SKColors.Lime ? 'g' : '?',
        })));
    }

    /// <summary>A system may have some emoji and not others; the shipped ones draw all of them, and alike.</summary>
    [Theory]
    [InlineData("🚢")]
    [InlineData("😀")]
    [InlineData("Ahoy 🚢⚓ 😀!")]
    public void Emoji_are_drawn_by_the_shipped_font_whatever_the_system_has(string text)
    {
        var glyphs = new ShapedText(Markup.Parse(text), Style.Font).Glyphs(0, text.Length).ToArray();
        // Glyph 0 is what a font gives for a character it lacks.
        Assert.DoesNotContain(glyphs, glyph => glyph.Id == 0);
        // The anchor is a single UTF-16 unit, not a surrogate pair, so it has to be named.
        var emoji = glyphs.Where(glyph => char.IsSurrogate(text[glyph.Index]) || text[glyph.Index] == '⚓').ToArray();
        Assert.NotEmpty(emoji);
        Assert.NotSame(Style.Font, Assert.Single(emoji.Select(glyph => glyph.Font).Distinct()));
    }

    [Theory]
    [InlineData("one two three", 200, 1)]
    [InlineData("one two three", 45, 2)]
    [InlineData("one\r\n\ntwo", 200, 3)]
    [InlineData("mmmmmmmmmm", 30, 4)]
    [InlineData("", 30, 1)]
    public void A_label_is_measured_at_once_off_stage_and_hidden(string text, float width, int lines)
    {
        var label = new Node { Width = width, Active = false }.Add(new Label(Style, "x"));
        // Reading the size here has "x" measured first, so a size kept from it would fail the
        // cases of several lines.
        _ = label.Node.Size;
        label.Text = text;
        Assert.Equal(lines * LineHeight, label.Node.Size.Y, 0.01f);
        Assert.False(label.IsCutOff);
    }

    /// <summary>
    /// At 60 the text fits once shrunk; at 30 it is still too long at the smallest size, 7, so it
    /// is cut off but its ink stays inside.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Spill, 60, true, true)]
    [InlineData(TextOverflow.Shrink, 60, false, false)]
    [InlineData(TextOverflow.Shrink, 30, true, false)]
    [InlineData(TextOverflow.Ellipsis, 30, false, false)]
    public void Text_that_is_too_long_spills_shrinks_or_is_shortened(TextOverflow overflow, float width, bool cutOff, bool spills)
    {
        var label = Show(new Label(Style with { MinSize = 7 }, "Heavy Cruisers") { MaxLines = 1, Overflow = overflow }, width);
        Assert.Equal((cutOff, spills), (label.IsCutOff, label.InkBounds.Size.X > width + 0.1f));
    }

    [Fact]
    public void Whatever_a_player_writes_is_drawn_and_fits_the_size_it_asks_for()
    {
        string[] bits = ["a", "W", " ", "\n", "\r", "\t", "-", "[", "[-]", "[FF0000]", "海", "بح", "\u0301", "👍🏽", "\ud83d", "\0"];
        var label = Show(new Label(Style) { Overflow = TextOverflow.Shrink });
        var texts = Gen.Int[0, bits.Length - 1].Select(i => bits[i]).Array[0, 30];
        // The samples share one label and one stage, hence the single thread.
        Gen.Select(texts, Gen.Float[40, 200]).Sample((parts, width) =>
        {
            (label.Text, label.Node.MaxSize) = (string.Concat(parts), new(width, float.PositiveInfinity));
            ColorAt(0, 0);
            return !label.IsCutOff && Problems.Count == 0;
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void Shown_text_is_shaped_once_and_idle_frames_with_text_and_art_allocate_nothing()
    {
        AddArt("flag", """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="10"><path d="M0 0h20v10H0z" fill="#0000ff"/></svg>""");
        Show(new Label(Style with { Outline = SKColors.Black, Shadow = SKColors.Gray }, "Harbour [FFCC00]level 4[-], 12 ships"), 80);
        Show(new Sprite("flag") { Border = new(2, 2) }, 60, 30);
        using var surface = SKSurface.Create(new SKImageInfo(200, 200));
        void Frame()
        {
            Stage.Step();
            Stage.Draw(surface.Canvas, new SKRect(0, 0, 200, 200));
        }

        // The first frames may allocate while they shape text and make rasters; only the third is
        // measured.
        Frame();
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(Problems);
    }
}
