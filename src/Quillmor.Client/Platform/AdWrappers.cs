namespace Quillmor.Client.Platform;

/// <summary>Advertising. It reads its keys, but has no service behind it.</summary>
public sealed class CBManager : Manager<CBManager>
{
    /// <summary>Null unless the configuration holds both.</summary>
    public (string Id, string Signature)? Keys { get; private set; }

    protected override string NodeName => "ChartBoostManager";

    public void InitialData()
    {
        var config = CommonMB.Config_Map;
        if (config.TryGetValue("CHARTBOOST_ID", out string? id) && config.TryGetValue("CHARTBOOST_SIG", out string? signature))
            Keys = (id, signature);
    }
}
