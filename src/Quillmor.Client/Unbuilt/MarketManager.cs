/*
 * Accepts the market's server replies and drops them: each handler has an empty body, so the bytes
 * are neither parsed nor stored. No request is sent from here, as there is no Start override to
 * ask for market data.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The market, as far as the rest of the client calls in.</summary>
public sealed class MarketManager : Manager<MarketManager>
{
    public void AddResourceDealRst(byte[] body) { }
    public void CancelResourceDealRst(byte[] body) { }
    public void TradeResourceRst(byte[] body) { }
    public void GetTradeResourceDataRst(byte[] body) { }
    public void GetResourceTradingDataRst(byte[] body) { }
    public void RequestAllianceTradeRst(byte[] body) { }
    public void CancelAllianceTradeRst(byte[] body) { }
    public void TradeAllianceResRequestRst(byte[] body) { }
    public void GetAllianceTradeResourceDataRst(byte[] body) { }
    public void GetAllianceResourceTradingDataRst(byte[] body) { }
}
