/*
 * Holds named colours, each converted from a hex string when the class is initialised and fixed
 * from then on. Props derives shades from them with Darker, Lighter and Mix, so a change to one
 * entry also moves its derived shades.
 */
namespace Quillmor.Assets.Kit;

/// <summary>The colours that the families share.</summary>
internal static class Palette
{
    public static readonly Colour White = "#ffffff";
    /// <summary>
    /// Also tints the ground shadow in Model.DrawShadow. The shadows that Loft draws on level tops
    /// have a colour of their own and do not follow this one.
    /// </summary>
    public static readonly Colour Night = "#0d2236";
    public static readonly Colour Navy = "#1d3f6b";
    public static readonly Colour Amber = "#f5b942";
    public static readonly Colour Good = "#5fd38a";
    public static readonly Colour Bad = "#ff7b6e";
    public static readonly Colour Own = "#2f78b8";
    public static readonly Colour Enemy = "#d8463a";
    public static readonly Colour Sea = "#1b7fae";
    public static readonly Colour Shallows = "#4fd0d4";
    public static readonly Colour Grass = "#86b866";
    public static readonly Colour Leaf = "#3f9455";
    public static readonly Colour Sand = "#e8d7a4";
    public static readonly Colour Concrete = "#c4cac6";
    public static readonly Colour Asphalt = "#4b5665";
    public static readonly Colour Plaster = "#e4ebf2";
    public static readonly Colour Steel = "#a3b4c8";
    public static readonly Colour Gunmetal = "#46546a";
    /// <summary>
    /// Loft.Windows shades this for dark panes by the wall's normal, but paints lit ones in plain
    /// Lamplight.
    /// </summary>
    public static readonly Colour Glass = "#2c74ad";
    public static readonly Colour Lamplight = "#ffdd8a";
    public static readonly Colour Brick = "#b9684a";
    public static readonly Colour Copper = "#d9793a";
    public static readonly Colour Timber = "#b07a45";
    public static readonly Colour Paper = "#f6ecd2";
    public static readonly Colour Gold = "#f7bf35";
    public static readonly Colour Teal = "#2fae9b";
    public static readonly Colour Violet = "#9a6be0";
    public static readonly Colour Ice = "#6fd8ff";
    public static readonly Colour Flame = "#ff8a2b";
}
