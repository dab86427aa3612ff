using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmor.Client.Platform;

/// <summary>A purchase as the store reports it.</summary>
public sealed record StorePurchase(
    string PackageName, string OrderId, string ProductId, string DeveloperPayload, string Type, long PurchaseTime,
    int PurchaseState, string PurchaseToken, string Signature, string OriginalJson);

/// <summary>What the store says of a product it sells.</summary>
public sealed record StoreProduct(string ProductId, string Type, string Title);

/// <summary>The purchase's own record, in the words of the store, which the purchase carries as its original text.</summary>
internal sealed record PurchaseRecord(
    [property: JsonPropertyName("orderId")] string OrderId,
    [property: JsonPropertyName("packageName")] string PackageName,
    [property: JsonPropertyName("productId")] string ProductId,
    [property: JsonPropertyName("purchaseTime")] long PurchaseTime,
    [property: JsonPropertyName("purchaseToken")] string PurchaseToken);

/// <summary>
/// Made at build time, so that nothing of the client's types is kept in the process-wide caches of reflection: a client that
/// is closed beside others in one process can then be unloaded.
/// </summary>
[JsonSerializable(typeof(List<StorePurchase>))]
[JsonSerializable(typeof(PurchaseRecord))]
internal sealed partial class BillingJson : JsonSerializerContext;

/// <summary>
/// The desktop's stand-in for the store's billing. It reaches nothing outside the process and takes no money: its purchase
/// screen says so, and a confirmed purchase is owned until it is consumed, across runs. Every event comes a frame later.
/// </summary>
public sealed class BillingService : Manager<BillingService>
{
    /// <summary>The store's response code for a purchase that the player cancelled.</summary>
    public const int ResultUserCanceled = 1;

    /// <summary>The store's response code for a product that is bought and not consumed yet.</summary>
    public const int ResultItemAlreadyOwned = 7;

    /// <summary>The store's response code for a product that is not owned.</summary>
    public const int ResultItemNotOwned = 8;

    private const string OwnedKey = "BillingOwnedPurchases";
    private const string PackageName = "com.hollowfen.quillmor";
    private const string InAppType = "inapp";
    private const int PublicKeyLength = 392;

    private readonly Queue<Action> unreported = [];
    private bool ready;

    public event Action? BillingSupported;
    public event Action<string>? BillingNotSupported;
    public event Action<List<StorePurchase>, List<StoreProduct>>? QueryInventorySucceeded;
    public event Action<string>? QueryInventoryFailed;
    public event Action<StorePurchase>? PurchaseSucceeded;
    public event Action<string, int>? PurchaseFailed;
    public event Action<StorePurchase>? ConsumeSucceeded;
    public event Action<string>? ConsumeFailed;
    public event Action<StorePurchase>? AcknowledgeSucceeded;
    public event Action<string>? AcknowledgeFailed;

    /// <summary>The purchases that are bought and not consumed, oldest first.</summary>
    public List<StorePurchase> Owned => Load();

    /// <summary>Sets billing up with the app's public key, which must be whole.</summary>
    public void Init(string publicKey)
    {
        ready = publicKey.Length == PublicKeyLength && IsBase64(publicKey);
        if (ready)
            Report(() => BillingSupported?.Invoke());
        else
            Report(() => BillingNotSupported?.Invoke("The public key is not valid."));
    }

    /// <summary>Reports the owned purchases, and the details of those of the products that the store sells.</summary>
    public void QueryInventory(IReadOnlyList<string> productIds)
    {
        if (!ready)
        {
            Report(() => QueryInventoryFailed?.Invoke("Billing is not set up."));
            return;
        }

        List<StorePurchase> owned = [.. Load().Where(purchase => productIds.Contains(purchase.ProductId))];
        List<StoreProduct> products = [.. productIds.Select(id => new StoreProduct(id, InAppType, Title(id)))];
        Report(() => QueryInventorySucceeded?.Invoke(owned, products));
    }

    /// <summary>Shows the purchase screen, unless the product is owned already.</summary>
    public void Purchase(string productId)
    {
        if (!ready)
            Report(() => PurchaseFailed?.Invoke("Billing is not set up.", ResultItemNotOwned));
        else if (Load().Exists(purchase => purchase.ProductId == productId))
            Report(() => PurchaseFailed?.Invoke("The item is owned already.", ResultItemAlreadyOwned));
        else
            StorePurchaseWin.OpenWindow().InitialData(productId, Title(productId));
    }

    /// <summary>The player confirmed the purchase screen: the product is owned from now on.</summary>
    public void Confirm(string productId)
    {
        var purchase = NewPurchase(productId);
        Save([.. Load(), purchase]);
        Report(() => PurchaseSucceeded?.Invoke(purchase));
    }

    /// <summary>The player cancelled the purchase screen.</summary>
    public void Cancel() => Report(() => PurchaseFailed?.Invoke("The purchase was cancelled.", ResultUserCanceled));

    /// <summary>Uses the product up, so that it can be bought again.</summary>
    public void Consume(string productId)
    {
        var owned = Load();
        var purchase = owned.Find(each => each.ProductId == productId);
        if (purchase == null)
        {
            Report(() => ConsumeFailed?.Invoke($"{productId} is not owned."));
            return;
        }

        owned.Remove(purchase);
        Save(owned);
        Report(() => ConsumeSucceeded?.Invoke(purchase));
    }

    /// <summary>Confirms a purchase without using it up. The game consumes its products instead.</summary>
    public void Acknowledge(string productId)
    {
        var purchase = Load().Find(each => each.ProductId == productId);
        if (purchase == null)
            Report(() => AcknowledgeFailed?.Invoke($"{productId} is not owned."));
        else
            Report(() => AcknowledgeSucceeded?.Invoke(purchase));
    }

    protected override void Update()
    {
        for (int count = unreported.Count; count > 0; count--)
            unreported.Dequeue()();
    }

    /// <summary>What the purchase screen calls the product: the diamonds that its id ends in.</summary>
    private static string Title(string productId) =>
        productId.StartsWith(PurchaseRules.ProductPrefix, StringComparison.Ordinal)
            ? $"{productId[PurchaseRules.ProductPrefix.Length..]} diamonds"
            : productId;

    private static StorePurchase NewPurchase(string productId)
    {
        string order = $"GPA.{Guid.NewGuid():N}";
        string token = Guid.NewGuid().ToString("N");
        long time = App.Stage.Host.Time.GetUtcNow().ToUnixTimeMilliseconds();
        string json = JsonSerializer.Serialize(
            new PurchaseRecord(order, PackageName, productId, time, token), BillingJson.Default.PurchaseRecord);
        return new StorePurchase(PackageName, order, productId, DeveloperPayload: "", InAppType, time, PurchaseState: 0, token,
            Signature: "", json);
    }

    private static bool IsBase64(string text) => Convert.TryFromBase64String(text, new byte[text.Length], out _);

    private static Preferences Preferences => App.Stage.Host.Preferences;

    private static List<StorePurchase> Load()
    {
        try
        {
            return JsonSerializer.Deserialize(Preferences.GetString(OwnedKey, "[]"), BillingJson.Default.ListStorePurchase) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static void Save(List<StorePurchase> owned) =>
        Preferences.SetString(OwnedKey, JsonSerializer.Serialize(owned, BillingJson.Default.ListStorePurchase));

    private void Report(Action raise) => unreported.Enqueue(raise);
}
