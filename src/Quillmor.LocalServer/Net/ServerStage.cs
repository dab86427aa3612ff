/*
 * Carries one connection from its key exchange to its close. Open sends the key, and Receive sorts
 * each incoming frame to one of two abstract methods that a derived stage fills in. Receive tracks
 * no progress, so a derived stage that needs the key answer before data must see to that order.
 */
using System.Security.Cryptography;

namespace Quillmor.LocalServer.Net;

/// <summary>The server's side of one connection: it opens with a key exchange, then takes the peer's frames.</summary>
internal abstract class ServerStage(GameServer server, Connection connection)
{
    private const int KeyLength = 16;
    private const int KeepAliveSeconds = 10;

    public Connection Connection { get; } = connection;

    protected GameServer Server { get; } = server;

    protected byte[] Key { get; } = RandomNumberGenerator.GetBytes(KeyLength);

    public void Open()
    {
        var exchange = new CMN_MSG_EXCHANGEKEY_T { KATimeout2 = KeepAliveSeconds, Len3 = KeyLength, szKey4 = Key };
        Send(new Frame(Connection.Id, MSG_HEAD.MSG_EXCHANGE_KEY, Wire.Write(exchange)));
    }

    public void Receive(Frame frame)
    {
        // A WireException from either handler ends this connection, while other exceptions reach
        // the caller. Frames with any other command are passed over.
        try
        {
            if (frame.Command == MSG_HEAD.MSG_EXCHANGE_KEY)
                ReceiveKeyAnswer(frame.Body);
            else if (frame.Command == MSG_HEAD.MSG_DATA)
                ReceiveData(frame.Body);
        }
        catch (WireException error)
        {
            Close(error.Message);
        }
    }

    public void Send(Frame frame)
    {
        if (!Connection.Send(frame))
            Close("the peer has stopped reading");
    }

    public virtual void Close(string reason)
    {
        // Send and Receive can both end up here, so a connection that is closed already gives the
        // server no second reason.
        if (Connection.IsClosed)
            return;
        Connection.Close();
        Server.Forget(this, reason);
    }

    protected abstract void ReceiveKeyAnswer(byte[] body);

    protected abstract void ReceiveData(byte[] body);
}
