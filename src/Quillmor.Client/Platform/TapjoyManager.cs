/*
 * Opens the offer wall and turns the service's reports into a shown wall, a further request or a
 * warning. InitialTapjoy must run first, since it sets the placement and subscribes Handle.
 * ShowOfferWall then shows stocked content directly, or starts a chain that Handle carries on over
 * later frames: connected, content requested, content shown. ShowWebOfferWall needs no set-up and
 * only opens a link.
 */
namespace Quillmor.Client.Platform;

/// <summary>The offer wall, where the free-gems list sends a player to earn diamonds.</summary>
public sealed class TapjoyManager
{
    public const string Placement = "OfferWallPlacement";

    private bool m_init_ok;

    /// <summary>The placement of the wall, made by the set-up. Null before it.</summary>
    private string? m_offerwallPlacement;

    /// <summary>Content that arrives is shown only if the player has not closed the wall since asking for it.</summary>
    private bool m_auto_show = true;

    public static TapjoyManager Instance { get; } = new();

    private static OfferWallService Service => OfferWallService.instance;

    private bool HasContent => m_offerwallPlacement != null && Service.Stocked.Contains(m_offerwallPlacement);

    /// <summary>Acts once in a run.</summary>
    public void InitialTapjoy()
    {
        // A second subscription would run Handle twice for each report, and so request or show
        // content twice.
        if (m_init_ok)
            return;
        App.Stage.Log($"Offer wall: setting up for account {CommonData.player_online_info.AccountID}");
        Service.Reported += Handle;
        m_offerwallPlacement = Placement;
        m_init_ok = true;
    }

    public void ShowOfferWall()
    {
        if (m_offerwallPlacement is not { } placement)
            return;
        IdentifyPlayer();
        // Set anew at each opening, because the dismissal of the last wall cleared it.
        m_auto_show = true;
        if (Service.IsConnected && HasContent)
        {
            Service.ShowContent(placement);
            return;
        }

        if (Service.IsConnected)
        {
            Service.RequestContent(placement);
        }
        else
        {
            App.Stage.Log("Offer wall: it must be connected before content can be requested");
            Service.Connect();
        }

        // Reached only when nothing could be shown at once. The service reports in a later frame,
        // so the overlay is up before Handle hides it.
        LoadingManager.instance.ShowLoading();
    }

    public void ShowWebOfferWall()
    {
        IdentifyPlayer();
        string link = MB_TEXT.TAPJOY_WEB_LINK.Text();
        // Text that is no absolute web address opens nothing.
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
                Service.RequestContent(m_offerwallPlacement!);
                break;
            case OfferWallEvent.RequestSucceeded when placement == m_offerwallPlacement && HasContent:
                LoadingManager.instance.HideLoading();
                if (m_auto_show)
                    Service.ShowContent(placement!);
                break;
            // The case above has already taken stocked content, so success here means an empty
            // wall. Success for another placement matches neither case.
            case OfferWallEvent.RequestSucceeded when placement == m_offerwallPlacement:
            case OfferWallEvent.ConnectFailed or OfferWallEvent.RequestFailed:
                KelCmn.ShowWarnWindow(MB_TEXT.TAPJOY_NO_ADS);
                break;
        }
    }
}
