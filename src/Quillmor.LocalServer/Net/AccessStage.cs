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
        SendPlain(new CAAFS4Web_CLIENT_CAAFS4WebINFO_T { szVer4 = Server.World.Tables.ClientVersion.ToUtf8() });
        SendPlain(new CAAFS4Web_CLIENT_GOTOCLS4Web_T
        {
            nPort2 = (short)Server.LogicPort,
            nPassword4 = Server.Tickets.Issue(Connection.Id),
            nClientID5 = Connection.Id,
        });
    }

    protected override void ReceiveData(byte[] body) => Close("data for the access server");

    private void SendPlain<T>(T record) where T : struct => Send(Frame.PlainData(Connection.Id, Wire.Write(record)));
}

/// <summary>The tickets that lead from the access server to the logic server. Each is good for one try.</summary>
internal sealed class Tickets
{
    private const int MostOpen = 1024;

    private readonly OrderedDictionary<int, int> byClient = [];

    public int Issue(int clientId)
    {
        if (byClient.Count == MostOpen)
            byClient.RemoveAt(0);
        return byClient[clientId] = RandomNumberGenerator.GetInt32(1, int.MaxValue);
    }

    public bool Redeem(int clientId, int ticket) => byClient.Remove(clientId, out int issued) && issued == ticket;
}
