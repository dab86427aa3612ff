namespace Quillmor.Client.Platform;

/// <summary>
/// The stand-in store's own purchase screen. It lies in front of the waiting overlay that a purchase raises, and it says
/// plainly that no money changes hands.
/// </summary>
[Template(TemplatePath)]
public sealed class StorePurchaseWin : Window<StorePurchaseWin>
{
    public const string TemplatePath = "Billing/StorePurchaseWin";

    private Label notice_label = null!;
    private string product_id = "";
    private bool answered;

    protected override float? FixedDepth => PopupDepth.Store;

    public void InitialData(string productId, string title)
    {
        (product_id, answered) = (productId, false);
        notice_label.Text = $"This store is a stand-in: no money is taken.\nConfirm to receive {title} for free.{OnTop(productId)}";
    }

    public void Confirm() => Answer(() => BillingService.instance.Confirm(product_id));

    public void Cancel() => Answer(BillingService.instance.Cancel);

    protected override void OnEscape() => Cancel();

    protected override void OnEnter() => Confirm();

    protected override Node Layout() =>
        Dialog("Store", onClose: Cancel, Text(out notice_label).Centered(),
            TextButton("Cancel", Cancel).Quiet(),
            TextButton("Confirm", Confirm));

    /// <summary>What the game adds to the pack, so that the screen names all that the purchase brings.</summary>
    private static string OnTop(string productId)
    {
        if (CommonMB.Tables.PackOf(productId) is not { } pack)
            return "";
        var gain = CommonMB.Tables.GainOf(pack, CommonData.player_online_info.TotalDiamond);
        List<string> extras = [];
        if (gain.Bonus > 0)
            extras.Add($"a bonus of {gain.Bonus}");
        if (gain.FirstReward > 0)
            extras.Add($"the first purchase's reward of {gain.FirstReward}");
        if (gain.Milestones > 0)
            extras.Add($"{gain.Milestones} for reaching {gain.Reached} bought");
        string items = gain.Items ? ", and some items" : "";
        return extras switch
        {
            [] => gain.Items ? "\nSome items come with them." : "",
            [var one] => $"\nWith {one}, {gain.Diamonds} diamonds arrive{items}.",
            [.. var most, var last] => $"\nWith {string.Join(", ", most)} and {last}, {gain.Diamonds} diamonds arrive{items}.",
        };
    }

    /// <summary>Answers once: a second click on a closing screen buys nothing more.</summary>
    private void Answer(Action answer)
    {
        if (answered)
            return;
        answered = true;
        DismissPanel();
        answer();
    }
}
