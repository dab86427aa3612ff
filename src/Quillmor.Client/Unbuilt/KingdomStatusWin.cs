/*
 * Keeps a static flag that OpenWindow neither reads nor resets.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Production, boosts and buildings.</summary>
public static class KingdomStatusWin
{
    public static bool show_build_panel { get; set; }
    public static void OpenWindow() { }
}
