using System.Security.Cryptography;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.LocalServer.Net;

/// <summary>Sends a client on to the logic server. The client closes this connection; closing it here fails the login.</summary>
internal sealed class AccessStage(GameServer server, Connection connection) : ServerStage(server, connection)
{
    private bool answered;

    protected override void ReceiveKeyAnswer(byte[] body)
    {
        if (answered || !Wire.Read<CMN_MSG_CAAFS_EXCHANGEKEY_T>(body).szKey4.SequenceEqual(Key))
        {
            Close("a wrong key answer");
            return;
        }

        answered = true;
        if (Server.Tickets.Issue(Connection.Id) is not { } ticket)
        {
            Close("too many logins under way");
            return;
        }

        SendPlain(new CAAFS4Web_CLIENT_CAAFS4WebINFO_T { szVer4 = Server.World.Tables.ClientVersion.ToUtf8() });
        SendPlain(new CAAFS4Web_CLIENT_GOTOCLS4Web_T
        {
            nPort2 = (short)Server.LogicPort,
            nPassword4 = ticket,
            nClientID5 = Connection.Id,
        });
    }

    protected override void ReceiveData(byte[] body) => Close("data for the access server");

    private void SendPlain<T>(T record) where T : struct => Send(Frame.PlainData(Connection.Id, Wire.Write(record)));
}

/// <summary>
/// The tickets that lead from the access server to the logic server. A ticket waits until its own client redeems it or its
/// time runs out: the ids are counted up, so anyone can name another's, and a wrong ticket must cost only its sender.
/// </summary>
internal sealed class Tickets(TimeProvider clock)
{
    public const int MostOpen = 1024;

    /// <summary>The client goes on to the logic server at once; this leaves room for a slow machine.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(1);

    private readonly OrderedDictionary<int, (int Ticket, DateTimeOffset Expires)> byClient = [];

    /// <returns>None while too many wait: the newcomer is turned away, rather than a ticket that another holds.</returns>
    public int? Issue(int clientId)
    {
        Expire();
        if (byClient.Count == MostOpen)
            return null;

        int ticket = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        byClient[clientId] = (ticket, clock.GetUtcNow() + Lifetime);
        return ticket;
    }

    /// <summary>Ends the ticket if it is the one issued to that client; a wrong one leaves it waiting.</summary>
    public bool Redeem(int clientId, int ticket)
    {
        Expire();
        return byClient.TryGetValue(clientId, out var issued) && issued.Ticket == ticket && byClient.Remove(clientId);
    }

    /// <summary>All live equally long and the clock does not go back, so the oldest expire first.</summary>
    private void Expire()
    {
        var now = clock.GetUtcNow();
        while (byClient.Count > 0 && byClient.GetAt(0).Value.Expires <= now)
            byClient.RemoveAt(0);
    }
}
