namespace Quillmor.Client.Net;

/// <summary>The two windows through which the connection speaks to the player. A test may listen here instead.</summary>
internal static class NetAlerts
{
    public static Action<MB_TEXT> Warn { get; set; } = text => KelCmn.ShowWarnWindow(KelCmn.GetWarnErrTipFromMB(text));

    public static Action Unreachable { get; set; } = () => KelCmn.ShowNetErrWindow();
}
