namespace Quillmor.Client.Platform;

/// <summary>The offer wall, where the free-gems list sends a player to earn diamonds.</summary>
public sealed class TapjoyManager
{
    public const string Placement = "OfferWallPlacement";

    private bool m_init_ok;

    /// <summary>Content that arrives is shown only if the player has not closed the wall since asking for it.</summary>
    private bool m_auto_show = true;

    public static TapjoyManager Instance { get; } = new();

    private static OfferWallService Service => OfferWallService.instance;

    private static bool HasContent => Service.Stocked.Contains(Placement);

    /// <summary>Acts once in a run.</summary>
    public void InitialTapjoy()
    {
        if (m_init_ok)
            return;
        App.Stage.Log($"Offer wall: setting up for account {CommonData.player_online_info.AccountID}");
        Service.Reported += Handle;
        m_init_ok = true;
    }

    public void ShowOfferWall()
    {
        if (!m_init_ok)
            return;
        IdentifyPlayer();
        m_auto_show = true;
        if (Service.IsConnected && HasContent)
        {
            Service.ShowContent(Placement);
            return;
        }

        if (Service.IsConnected)
        {
            Service.RequestContent(Placement);
        }
        else
        {
            App.Stage.Log("Offer wall: it must be connected before content can be requested");
            Service.Connect();
        }

        LoadingManager.instance.ShowLoading();
    }

    public void ShowWebOfferWall()
    {
        IdentifyPlayer();
        string link = MB_TEXT.TAPJOY_WEB_LINK.Text();
        if (Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            App.Stage.OpenLink(link);
    }

    private static void IdentifyPlayer() => Service.SetUserId($"{CommonData.player_online_info.AccountID}");

    private void Handle(OfferWallEvent what, string? placement)
    {
        App.Stage.Log($"Offer wall: {what} {placement}");
        if (what is OfferWallEvent.ConnectFailed or OfferWallEvent.ContentDismissed)
            m_auto_show = false;
        switch (what)
        {
            case OfferWallEvent.ConnectSucceeded:
                Service.RequestContent(Placement);
                break;
            case OfferWallEvent.RequestSucceeded when placement == Placement && HasContent:
                LoadingManager.instance.HideLoading();
                if (m_auto_show)
                    Service.ShowContent(Placement);
                break;
            case OfferWallEvent.RequestSucceeded when placement == Placement:
            case OfferWallEvent.ConnectFailed or OfferWallEvent.RequestFailed:
                KelCmn.ShowWarnWindow(MB_TEXT.TAPJOY_NO_ADS);
                break;
        }
    }
}
