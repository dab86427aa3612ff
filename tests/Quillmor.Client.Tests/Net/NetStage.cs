/*
 * Gives each connection test a fresh stage and puts test values into static state that outlives
 * it: the NetAlerts callbacks and the server and account in CommonData. The constructor swaps
 * these in and adds listening nodes; Dispose puts the callbacks back and blanks the data. Alerts
 * and listeners write to the one Seen list, in the order of the calls.
 */
using Quillmor.Client.Net;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Net;

/// <summary>A bare stage on which everything that the connection shows or calls by name is written down.</summary>
public abstract class NetStage : IDisposable
{
    protected const string Unreachable = "unreachable";

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the callbacks as they were
    /// before the constructor replaces them.
    /// </summary>
    private readonly (Action<MB_TEXT>, Action) realAlerts = (NetAlerts.Warn, NetAlerts.Unreachable);

    protected NetStage()
    {
        NetAlerts.Warn = text => Seen.Add(text);
        NetAlerts.Unreachable = () => Seen.Add(Unreachable);
        CommonData.select_server = new() { ServerName = "Home Waters", ServerIP = "127.0.0.1", ServerIPV6 = "::1" };
        CommonData.player_online_info = new() { AccountName = "typed", AccountPass = "sent" };
        Listen("ReLoginManager", "LoginManager", "Setting/RedeemWin");
    }

    protected KitStage Kit { get; } = new();

    protected List<object> Seen { get; } = [];

    protected bool OverlayShows => Kit.Stage.Find(LoadingBg.TemplatePath) != null;

    /// <summary>
    /// An override has to call this, or the test's callbacks stay in the static NetAlerts after the
    /// test.
    /// </summary>
    public virtual void Dispose()
    {
        (NetAlerts.Warn, NetAlerts.Unreachable) = realAlerts;
        CommonData.select_server = new();
        CommonData.player_online_info = new();
        Kit.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A game command with a one-byte body, 0xAB.</summary>
    protected static byte[] Message(GAME_MSG command) => [Wire.GameCommand, .. BitConverter.GetBytes((uint)command), 0xAB];

    protected void Listen(params string[] names)
    {
        foreach (string name in names)
            Kit.Stage.Add(new Node(name).With(new Listener(Seen)));
    }

    /// <summary>
    /// These methods are called by name, so renaming one would make the call miss it, and would
    /// change its nameof entry as well.
    /// </summary>
    private sealed class Listener(List<object> seen) : Component
    {
        public void StartLogin() => seen.Add(nameof(StartLogin));

        public void LoginOver() => seen.Add(nameof(LoginOver));

        public void ShowCreateCharPanel() => seen.Add(nameof(ShowCreateCharPanel));

        public void OfferAccountAgain()
        {
        }

        public void EnterCorrectServer(uint server) => seen.Add($"server {server}");

        /// <summary>
        /// The body comes without the kind and command bytes, so the 0xAB from Message is noted as
        /// "redeem AB".
        /// </summary>
        public void ReqRedeemRst(byte[] body) => seen.Add($"redeem {Convert.ToHexString(body)}");

        public void ModifyPassRst(byte[] body) => seen.Add($"password {Convert.ToHexString(body)}");

        public void RegisterMailAccountRst(byte[] body) => seen.Add($"mail {Convert.ToHexString(body)}");
    }
}
