namespace Quillmor.Client.Config;

/// <summary>The client's config tables. The stores and their loaders are those of <see cref="Tables"/>.</summary>
public static partial class CommonMB
{
    /// <summary>Empty until the login scene loads it. A test may put <see cref="GameTables.LoadShipped"/> here.</summary>
    public static GameTables Tables { get; set; } = new(new ShippedTables(ContentFolder.Locate()));

    public static void InitialConfig() => Tables.InitialConfig();

    public static void InitialClientVersion() => Tables.InitialClientVersion();

    public static void InitialVersion() => Tables.InitialVersion();

    public static void InitialMB() => Tables.InitialMB();

    public static string CheckNullStr(string? strIn) => string.IsNullOrEmpty(strIn) ? "0" : strIn;

    public static string GetEmputyStr(string? strIn) => strIn ?? "";
}
