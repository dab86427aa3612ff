/*
 * Builds a palette of colours into the panel, button and text styles that the controls draw with.
 * The static fields are filled once, in the order they are written: colours first, then the panels
 * made from them, then button looks that wrap panels, then texts and the progress bars, so an
 * initialiser may read only static fields that stand above it. The text styles take their fonts
 * from App.Stage while this happens, so the stage and its fonts must be ready before a static
 * field is first read. Afterwards Color and Bar look a Tone up, and Face derives a button's hover
 * and pressed looks from its resting one.
 */
using SkiaSharp;

namespace Quillmor.Client.Kit;

/// <summary>What a colour means.</summary>
public enum Tone
{
    /// <summary>
    /// The numbers must run from 0 without gaps, because Bar uses a tone as an index into Bars.
    /// Plain has no arm of its own in Color and gets the ordinary text colour from the default one.
    /// </summary>
    Plain,
    Muted,
    Accent,
    Good,
    Bad,
    Own,
    Enemy,
}

/// <summary>The game's look: the only place that holds colours and sizes of text. Lengths are in screen units.</summary>
public static class Theme
{
    /// <summary>
    /// A constant is compiled into its users, so reading it does not set off the building of the
    /// styles or need the fonts. Layouts also reckon with it: TroopCell takes two gaps from its
    /// height of 40 and gives its icon 32.
    /// </summary>
    public const float Gap = 4;
    public const float Margin = 12;
    public const float Radius = 4;
    public const float WindowRadius = 6;
    public const float ControlHeight = 24;
    public const float SmallControlHeight = 18;
    public const float IconSize = 20;
    public const float SmallIconSize = 12;
    public const float PictureSize = 36;

    /// <summary>
    /// Goes into each style that Type makes as its MinSize. BadgeText is set at this very size, so
    /// nothing lies between its size and its minimum.
    /// </summary>
    private const float SmallestText = 6.5f;

    /// <summary>
    /// The colours stay above the styles: one read before its own initialiser has run would be the
    /// default SKColor, fully transparent, with no error.
    /// </summary>
    public static readonly SKColor TextColor = Rgb(0xeaf2f8);
    public static readonly SKColor MutedColor = Rgb(0x9db4c8);
    public static readonly SKColor AccentColor = Rgb(0xf5b942);
    public static readonly SKColor GoodColor = Rgb(0x5fd38a);
    public static readonly SKColor BadColor = Rgb(0xff7b6e);
    public static readonly SKColor OwnColor = Rgb(0x3d9be0);
    public static readonly SKColor EnemyColor = Rgb(0xd8463a);
    public static readonly SKColor HintColor = Rgb(0x62809a);
    public static readonly SKColor DisabledTextColor = Rgb(0x8496a6);
    public static readonly SKColor OnAccentColor = Rgb(0x2b1c04);

    private static readonly SKColor EdgeColor = Rgb(0x4a7396);
    private static readonly SKColor FaintEdgeColor = Rgb(0x29496a);
    private static readonly SKColor RowColor = Rgb(0x1b3f61);
    private static readonly SKColor InsetColor = Rgb(0x0a1b2c);
    private static readonly SKColor WhisperColor = Rgb(0xf2a0e6);
    private static readonly SKColor NightColor = Rgb(0x04101b);

    public static readonly PanelStyle Veil = new(NightColor.WithAlpha(158));
    /// <summary>
    /// Box sets the ordinary Radius of 4, and the "with" replaces it by 6, the same as WindowEdge
    /// and TitleBar have, so that their corners coincide.
    /// </summary>
    public static readonly PanelStyle Window = Box(0x173653, 0x0d2236) with { Radius = WindowRadius, Shadow = 7 };
    /// <summary>
    /// The fill is transparent and leaves only the edge, so what lies beneath stays visible.
    /// </summary>
    public static readonly PanelStyle WindowEdge = new(SKColors.Empty) { Radius = WindowRadius, Edge = EdgeColor };
    public static readonly PanelStyle TitleBar = Box(0x26547d, 0x1a3d5f) with { Radius = WindowRadius, SquareBottom = true };
    public static readonly PanelStyle AccentLine = new(AccentColor);
    public static readonly PanelStyle Divider = new(FaintEdgeColor);
    public static readonly PanelStyle Card = new(RowColor) { Radius = Radius };
    public static readonly PanelStyle Inset = new(InsetColor) { Radius = Radius };
    /// <summary>
    /// Copies Inset and changes the rounding alone. Track and the sub-tabs copy Pill in turn, so a
    /// new Inset colour reaches them all.
    /// </summary>
    public static readonly PanelStyle Pill = Inset with { Radius = PanelStyle.Round };
    public static readonly PanelStyle Track = Pill with { Edge = FaintEdgeColor };
    public static readonly PanelStyle Field = Inset with { Edge = FaintEdgeColor };
    public static readonly PanelStyle FocusedField = Inset with { Edge = AccentColor };
    public static readonly PanelStyle Showcase = Box(0x2c6d9e, 0x17415f) with { Edge = EdgeColor };
    public static readonly PanelStyle Selection = new(SKColors.Empty) { Radius = Radius, Edge = AccentColor, EdgeWidth = 1 };
    public static readonly PanelStyle Badge = new(EnemyColor) { Radius = PanelStyle.Round };
    public static readonly PanelStyle Thumb = new(EdgeColor) { Radius = PanelStyle.Round };
    public static readonly PanelStyle Knob = Box(0xffffff, 0xc4d6e4) with { Radius = PanelStyle.Round, Shadow = 1.5f };

    /// <summary>The translucent ground of what floats over the city or the map.</summary>
    public static readonly PanelStyle Plate = new(InsetColor.WithAlpha(220)) { Radius = WindowRadius, Edge = FaintEdgeColor };

    /// <summary>The ground of a line of text that floats over the city's own labels, which must not show through it.</summary>
    public static readonly PanelStyle SolidPlate = Plate with { Top = InsetColor, Bottom = InsetColor };

    /// <summary>What lies beneath the tiles of the world map.</summary>
    public static readonly PanelStyle Sea = new(Rgb(0x1b7fae));

    /// <summary>The caption of a building on the map, and the level on it.</summary>
    public static readonly PanelStyle NamePlate = new(InsetColor.WithAlpha(205)) { Radius = PanelStyle.Round };
    public static readonly PanelStyle LevelChip =
        new(AccentColor) { Radius = PanelStyle.Round, Edge = OnAccentColor.WithAlpha(90) };

    /// <summary>The open water of a replay, and the dusk that falls on it during a strike.</summary>
    public static readonly PanelStyle BattleSea = new(Rgb(0x146a9c));
    public static readonly PanelStyle Dusk = new(NightColor.WithAlpha(150));

    public static readonly ButtonLook OrdinaryButton = Solid(0x3d9be0, 0x2470b3, SKColors.White);
    public static readonly ButtonLook DiamondButton = Solid(0xffd166, 0xeda12b, OnAccentColor);
    public static readonly ButtonLook DangerButton = Solid(0xe5604f, 0xb5342b, SKColors.White);
    public static readonly ButtonLook QuietButton = new(Box(0x28527a, 0x1e4266) with { Edge = EdgeColor }, TextColor);
    /// <summary>
    /// Top and bottom are equal, which makes the face flat. PushButton puts this look in place of a
    /// dimmed or disabled button's own, except for BareButton.
    /// </summary>
    public static readonly ButtonLook DisabledButton = Solid(0x35495c, 0x35495c, DisabledTextColor);
    /// <summary>
    /// The top's alpha of 0 is what Face tests to lay a thin film over the button instead of mixing
    /// colours. PushButton compares a look with this one, and when dimmed keeps the bare face and
    /// changes only the ink.
    /// </summary>
    public static readonly ButtonLook BareButton = new(new PanelStyle(SKColors.Empty) { Radius = Radius }, TextColor);
    /// <summary>
    /// Differs from BareButton in its ink, so the two are not equal, and a dimmed idle tab gets
    /// DisabledButton's solid face.
    /// </summary>
    public static readonly ButtonLook IdleTab = BareButton with { Ink = MutedColor };
    public static readonly ButtonLook ChosenTab = OrdinaryButton;
    public static readonly ButtonLook IdleSubTab = new(Pill with { Edge = FaintEdgeColor }, MutedColor);
    public static readonly ButtonLook ChosenSubTab = new(Pill with { Edge = AccentColor }, AccentColor);
    public static readonly ButtonLook Unchecked = new(Inset with { Edge = EdgeColor }, TextColor);

    public static readonly TextStyle Body = Type("Medium", 8.5f, TextColor);
    public static readonly TextStyle Muted = Type("Medium", 8, MutedColor) with { LineHeight = 1.38f };
    public static readonly TextStyle Caption = Type("Medium", 7, MutedColor);
    public static readonly TextStyle Strong = Type("SemiBold", 9, TextColor);
    public static readonly TextStyle Heading = Type("Bold", 8, AccentColor);
    public static readonly TextStyle Title = Type("Bold", 12, TextColor);
    public static readonly TextStyle Headline = Type("Bold", 20, AccentColor) with { Shadow = NightColor.WithAlpha(170) };
    public static readonly TextStyle ButtonText = Type("Bold", 9, TextColor);
    public static readonly TextStyle SmallButtonText = Type("SemiBold", 7.5f, TextColor);
    public static readonly TextStyle BadgeText = Type("Bold", SmallestText, SKColors.White);
    public static readonly TextStyle LevelText = Type("Bold", 7, OnAccentColor);
    public static readonly TextStyle OverArt = Type("SemiBold", 7, SKColors.White) with { Outline = NightColor.WithAlpha(215) };
    public static readonly TextStyle Round = Title with { Outline = NightColor.WithAlpha(170) };
    public static readonly TextStyle Damage = Type("Bold", 14, SKColors.White) with { Outline = NightColor };

    /// <summary>
    /// One bar for each tone, in the order of the enum's values, so that the index equals the tone.
    /// The bottom is the tone's colour moved 22% towards night: Good's red of 95 becomes 74.
    /// </summary>
    private static readonly PanelStyle[] Bars = [.. Enum.GetValues<Tone>().Select(tone =>
        new PanelStyle(Color(tone), Mix(Color(tone), NightColor, 0.22f)) { Radius = PanelStyle.Round })];

    /// <summary>
    /// Runs while Bars is being built, so the colours it returns must be set by then. A value
    /// outside the enum gets TextColor here, while Bar would throw for it.
    /// </summary>
    public static SKColor Color(Tone tone) => tone switch
    {
        Tone.Muted => MutedColor,
        Tone.Accent => AccentColor,
        Tone.Good => GoodColor,
        Tone.Bad => BadColor,
        Tone.Own => OwnColor,
        Tone.Enemy => EnemyColor,
        _ => TextColor,
    };

    /// <summary>The filled part of a progress bar.</summary>
    public static PanelStyle Bar(Tone tone) => Bars[(int)tone];

    /// <summary>A button's face in one of its states: lit under the pointer, shaded while pressed.</summary>
    public static PanelStyle Face(ButtonLook look, ButtonState state) => (state, look.Face) switch
    {
        (ButtonState.Hover, { Top.Alpha: 0 } face) => Filled(face, SKColors.White.WithAlpha(26)),
        (ButtonState.Pressed, { Top.Alpha: 0 } face) => Filled(face, NightColor.WithAlpha(90)),
        (ButtonState.Hover, var face) => Shaded(face, SKColors.White, 0.12f),
        (ButtonState.Pressed, var face) => Shaded(face with { Top = face.Bottom }, NightColor, 0.15f),
        (_, var face) => face,
    };

    /// <summary>
    /// SKColor reads the top byte of the number as alpha, and a six-digit colour leaves that at 0,
    /// so without WithAlpha it would be invisible.
    /// </summary>
    private static SKColor Rgb(uint rgb) => new SKColor(rgb).WithAlpha(byte.MaxValue);

    private static PanelStyle Box(uint top, uint bottom) => new(Rgb(top), Rgb(bottom)) { Radius = Radius };

    /// <summary>
    /// The white edge has an alpha of 36 out of 255, about 14%, so it lightens whatever face it
    /// borders and needs no colour for each button.
    /// </summary>
    private static ButtonLook Solid(uint top, uint bottom, SKColor ink) =>
        new(Box(top, bottom) with { Edge = SKColors.White.WithAlpha(36) }, ink);

    /// <summary>
    /// Replaces both colours and keeps the film's alpha. Sending a transparent face through Mix
    /// would turn it opaque.
    /// </summary>
    private static PanelStyle Filled(PanelStyle face, SKColor color) => face with { Top = color, Bottom = color };

    /// <summary>
    /// Mixes each end by itself, so a gradient survives. For a pressed button Face first sets the
    /// top to the bottom's colour, which makes the result flat: OrdinaryButton's bottom red of 36
    /// gives 31 at both ends.
    /// </summary>
    private static PanelStyle Shaded(PanelStyle face, SKColor towards, float share) =>
        face with { Top = Mix(face.Top, towards, share), Bottom = Mix(face.Bottom, towards, share) };

    /// <summary>
    /// Share 0 gives the first colour and 1 the second; fractions are cut off, not rounded. Alpha
    /// is not mixed: the three-part SKColor is opaque, whatever came in.
    /// </summary>
    private static SKColor Mix(SKColor from, SKColor to, float share) => new(
        (byte)float.Lerp(from.Red, to.Red, share),
        (byte)float.Lerp(from.Green, to.Green, share),
        (byte)float.Lerp(from.Blue, to.Blue, share));

    /// <summary>
    /// The weight completes the font's key, as in "Inter-SemiBold", so it must match a font that
    /// the assets hold. Legible is handed over as the palette for colours marked within a text; the
    /// style's own colour does not pass through it here.
    /// </summary>
    private static TextStyle Type(string weight, float size, SKColor color) =>
        new(App.Stage.Host.Assets.Fonts[$"Inter-{weight}"], size, color) { MinSize = SmallestText, Palette = Legible };

    /// <summary>The texts mark things in pure red, green, yellow and magenta, which glare or vanish on navy.</summary>
    private static SKColor Legible(SKColor marked) => marked switch
    {
        { Red: > 0x80, Green: 0, Blue: 0 } => BadColor,
        { Red: 0, Green: > 0x80, Blue: 0 } => GoodColor,
        { Red: 0xff, Green: 0xff, Blue: 0 } => AccentColor,
        { Red: 0xff, Green: 0, Blue: > 0x80 } => WhisperColor,
        _ => marked,
    };
}

/// <summary>A button's box, and the colour of what is written on it.</summary>
public sealed record ButtonLook(PanelStyle Face, SKColor Ink);
