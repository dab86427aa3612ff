/*
 * Shows one row of the free diamond list and starts its task on a click. FreeGemWin adds an item
 * for an offered task and calls InitialData, which keeps the row's ExcelID; GetGem later reads
 * that id as a FreeGemType to choose what to start.
 */
namespace Quillmor.Client.Events;

/// <summary>One task that gives free diamonds. A click on it starts the task.</summary>
public sealed class FreeGemItem : View
{
    private Sprite logo_icon = null!;
    private Label item_desc = null!;

    public uint item_id { get; private set; }

    public void InitialData(FreeGemInfo sFreeInfo)
    {
        item_id = sFreeInfo.ExcelID;
        logo_icon.SpriteName = sFreeInfo.IconName;
        item_desc.Text = sFreeInfo.RewardDesc;
    }

    /// <summary>
    /// Only the rating branch sends a claim from here; the other branches hand over to the sharing,
    /// offer wall or login call and leave the status map untouched.
    /// </summary>
    public void GetGem()
    {
        switch ((FreeGemType)item_id)
        {
            case FreeGemType.SHARE:
                FBManager.ShareForFacebook();
                break;
            case FreeGemType.RATE:
                // The store's page cannot say whether the player rated, so the claim goes at once.
                PlayerInfoManager.OpenAppUrl();
                FreeGemManager.instance.ReqClaimFreeGem((uint)FreeGemType.RATE);
                break;
            case FreeGemType.TAPJOY:
                TapjoyManager.Instance.ShowOfferWall();
                break;
            case FreeGemType.TAPJOY_WEB:
                TapjoyManager.Instance.ShowWebOfferWall();
                break;
            case FreeGemType.SOCIAL_LOGIN:
                FBManager.LoginFacebook();
                break;
        }
    }

    /// <summary>
    /// The button and the card around it share one handler, so a click beside the button starts the
    /// task too.
    /// </summary>
    protected override Node Layout() =>
        CardRow(
            Icon(out logo_icon, size: 32),
            Text(out item_desc).Growing(),
            TextButton("Go", GetGem).Small())
            .Padded(new Insets(6, Theme.Gap)).Tappable(GetGem);
}
