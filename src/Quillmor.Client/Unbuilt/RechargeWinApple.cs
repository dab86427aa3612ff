/*
 * Shows the not-open notice in place of the store; no purchase starts.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The diamond store.</summary>
public static class RechargeWinApple
{
    public static void OpenWindow() => NotOpenYet.Show("The diamond store");
}
