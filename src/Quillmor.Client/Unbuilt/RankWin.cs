/*
 * Shows the not-open notice in place of the rankings; no window is created.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The rankings.</summary>
public static class RankWin
{
    public static void OpenWindow() => NotOpenYet.Show("The ranking");
}
