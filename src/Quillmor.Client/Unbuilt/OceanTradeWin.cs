/*
 * Hands out port objects; other_shipping_id is static, so they share one value.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>A player's trading port.</summary>
public sealed class OceanTradeWin
{
    public static OceanTradeWin OpenWindow() => new();
    public static ulong other_shipping_id { get; set; }
}
