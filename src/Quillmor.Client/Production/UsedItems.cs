namespace Quillmor.Client.Production;

/// <summary>What the production replies share: a fixed part followed by the items that the order used.</summary>
internal static class UsedItems
{
    /// <summary>
    /// The reply read whole, before anything is shown or changed: null for one that is cut short, or whose count is below
    /// zero or runs past its bytes, so that it changes nothing.
    /// </summary>
    public static (THead Reply, ItemUnit[] Used)? Read<THead>(byte[] body, Func<THead, long> countOf) where THead : struct
    {
        try
        {
            var reader = new WireReader(body);
            var reply = reader.Read<THead>();
            return (reply, reader.Read<ItemUnit>(countOf(reply)));
        }
        catch (WireException)
        {
            return null;
        }
    }

    /// <summary>Takes out of the bag what an order used.</summary>
    public static void TakeFromBag(ItemUnit[] used) => ItemsManager.instance.SubItemArray(used);
}
