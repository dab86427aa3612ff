/*
 * Links the store's billing events to the recharge flow: once billing is supported it asks for the
 * inventory, and a successful query opens purchasing. Receipts, from the inventory or from a new
 * purchase, go to RechargeManager.CheckReceipt, and the server's answer later reaches
 * PurchaseSuccess, which credits and consumes. OnShow and OnHide must stay paired, or a handler
 * would run twice or outlive the listener's showing.
 */
using System.Globalization;

namespace Quillmor.Client.Events;

/// <summary>
/// Hears the store's billing while it is shown, and hands every purchase's receipt to <see cref="RechargeManager"/>. It
/// logs each event by its name and what the event says; a purchase by its product alone, as its token and signature are
/// not for the log.
/// </summary>
public sealed class BillingEventListener : Manager<BillingEventListener>
{
    private static BillingService Billing => BillingService.instance;

    /// <summary>The receipt that the server checks: order, product, package and token, joined by single spaces.</summary>
    public static string ReceiptOf(StorePurchase purchase) =>
        new StoreReceipt(purchase.OrderId, purchase.ProductId, purchase.PackageName, purchase.PurchaseToken).ToString();

    /// <summary>
    /// Each event added here needs its counterpart in OnHide, as a second showing would otherwise
    /// add the same handler again.
    /// </summary>
    protected override void OnShow()
    {
        Billing.BillingSupported += BillingSupportedEvent;
        Billing.BillingNotSupported += BillingNotSupportedEvent;
        Billing.QueryInventorySucceeded += QueryInventorySucceededEvent;
        Billing.QueryInventoryFailed += QueryInventoryFailedEvent;
        Billing.PurchaseSucceeded += PurchaseSucceededEvent;
        Billing.PurchaseFailed += PurchaseFailedEvent;
        Billing.ConsumeSucceeded += ConsumeSucceededEvent;
        Billing.ConsumeFailed += ConsumeFailedEvent;
        Billing.AcknowledgeSucceeded += AcknowledgeSucceededEvent;
        Billing.AcknowledgeFailed += AcknowledgeFailedEvent;
    }

    protected override void OnHide()
    {
        // Unsubscribes only from a service that exists; when there is none, no handler is left to
        // take off.
        if (BillingService.Existing is not { } billing)
            return;
        billing.BillingSupported -= BillingSupportedEvent;
        billing.BillingNotSupported -= BillingNotSupportedEvent;
        billing.QueryInventorySucceeded -= QueryInventorySucceededEvent;
        billing.QueryInventoryFailed -= QueryInventoryFailedEvent;
        billing.PurchaseSucceeded -= PurchaseSucceededEvent;
        billing.PurchaseFailed -= PurchaseFailedEvent;
        billing.ConsumeSucceeded -= ConsumeSucceededEvent;
        billing.ConsumeFailed -= ConsumeFailedEvent;
        billing.AcknowledgeSucceeded -= AcknowledgeSucceededEvent;
        billing.AcknowledgeFailed -= AcknowledgeFailedEvent;
    }

    /// <summary>
    /// Joins the name and arguments by spaces in the invariant culture, so a failed purchase with
    /// error "x" and response 7 logs "billing: PurchaseFailedEvent x 7".
    /// </summary>
    private static void Note(string name, params object[] arguments) => App.Stage.Log(string.Join(' ',
        [$"billing: {name}", .. arguments.Select(argument => Convert.ToString(argument, CultureInfo.InvariantCulture))]));

    private static string Products(IEnumerable<string> productIds) => $"[{string.Join(", ", productIds)}]";

    private void BillingSupportedEvent()
    {
        Note(nameof(BillingSupportedEvent));
        RechargeManager.QueryInventory();
    }

    private void BillingNotSupportedEvent(string error) => Note(nameof(BillingNotSupportedEvent), error);

    private void QueryInventorySucceededEvent(List<StorePurchase> purchases, List<StoreProduct> products)
    {
        Note(nameof(QueryInventorySucceededEvent), Products(purchases.Select(purchase => purchase.ProductId)),
            Products(products.Select(product => product.ProductId)));
        // A purchase still in the inventory has its receipt handed in again, so one left
        // unconsumed by an earlier run can yet be settled. The server may answer that it was
        // credited before, and PurchaseSuccess then consumes it without adding diamonds.
        foreach (var purchase in purchases)
            RechargeManager.instance.CheckReceipt(ReceiptOf(purchase));
        // PurchaseProduct refuses to buy until this is set.
        RechargeManager.can_purchase = true;
        FreeGemManager.can_rate = true;
    }

    /// <summary>
    /// Leaves can_purchase as it was, so after an earlier success packs can still be bought.
    /// </summary>
    private void QueryInventoryFailedEvent(string error)
    {
        Note(nameof(QueryInventoryFailedEvent), error);
        FreeGemManager.can_rate = false;
    }

    /// <summary>
    /// The loading overlay stays up here, because the purchase is not finished until
    /// PurchaseSuccess has the server's answer.
    /// </summary>
    private void PurchaseSucceededEvent(StorePurchase purchase)
    {
        Note(nameof(PurchaseSucceededEvent), purchase.ProductId);
        RechargeManager.instance.CheckReceipt(ReceiptOf(purchase));
    }

    /// <summary>
    /// No receipt goes to the server after a failure, so no answer would take the overlay down; it
    /// is hidden here.
    /// </summary>
    private void PurchaseFailedEvent(string error, int response)
    {
        Note(nameof(PurchaseFailedEvent), error, response);
        LoadingManager.instance.HideLoading();
    }

    private void ConsumeSucceededEvent(StorePurchase purchase) => Note(nameof(ConsumeSucceededEvent), purchase.ProductId);

    private void ConsumeFailedEvent(string error) => Note(nameof(ConsumeFailedEvent), error);

    private void AcknowledgeSucceededEvent(StorePurchase purchase) =>
        Note(nameof(AcknowledgeSucceededEvent), purchase.ProductId);

    private void AcknowledgeFailedEvent(string error) => Note(nameof(AcknowledgeFailedEvent), error);
}
