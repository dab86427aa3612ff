/*
 * Tests the service that hands out the game's tables, by writing raw HTTP request lines to it over
 * loopback sockets. xUnit builds the class anew for each case, so each has its own service, whose
 * access port comes from a field that a test may change while the service runs. The last two tests
 * start the whole set of servers as well, and send a request from a callback that runs while the
 * world is still opening. Ask returns the whole reply as text, status line and headers included.
 */
using System.Net.Sockets;
using System.Text;
using Quillmor.Core;
using Quillmor.Core.Config;
using Quillmor.Core.Protocol.STCCMD;
using Quillmor.LocalServer.Update;

namespace Quillmor.LocalServer.Tests.Update;

public sealed class UpdateServiceTests : IDisposable
{
    private readonly UpdateService service;
    /// <summary>
    /// The service reads this through the lambda given to its constructor, so a new value reaches
    /// it without a restart. It is volatile because the service answers on other threads than the
    /// one that sets it.
    /// </summary>
    private volatile int accessPort = 20000;

    public UpdateServiceTests() =>
        service = new UpdateService(ContentFolder.Locate(), GameSettings.Load(ContentFolder.Locate()), () => accessPort);

    public void Dispose() => service.Dispose();

    [Theory]
    [InlineData("GET /tables/army.txt&t=5 HTTP/1.1", "200")]
    [InlineData("GET /tables/../settings.json HTTP/1.1", "404")]
    [InlineData("GET /tables/shipped/Config.txt HTTP/1.1", "404")]
    [InlineData("PUT /tables/army.txt HTTP/1.1", "400")]
    [InlineData("nonsense", "400")]
    public void Serves_only_its_own_files_while_another_peer_stalls(string request, string status)
    {
        // This peer connects and sends nothing. A service that handled one peer at a time would
        // wait for it, and Ask would then fail on its five-second timeout.
        using var silent = new TcpClient("127.0.0.1", service.Port);

        Assert.StartsWith("HTTP/1.1 " + status, Ask(request));
    }

    [Fact]
    public void The_server_list_checksum_follows_the_port_across_a_restart()
    {
        const string Request = "GET /tables/server_list_checksum.txt HTTP/1.1";
        var (url, before) = (service.Url, Ask(Request));

        service.Stop();
        // With nothing listening, the connection itself is refused. A reply that merely failed to
        // come would surface as an IOException instead.
        Assert.ThrowsAny<SocketException>(() => Ask(Request));
        service.Start();
        Assert.Equal((url, before), (service.Url, Ask(Request)));

        accessPort = 20001;
        Assert.NotEqual(before, Ask(Request));
    }

    [Fact]
    public void The_local_port_goes_under_the_port_title_wherever_the_columns_stand()
    {
        service.ServeTable(UpdateFiles.ServerListTable, "ServerPort\tServerName\tServerIP\n1\tHome\t127.0.0.1\n2\tAway\t10.0.0.9\n");

        string reply = Ask($"GET {UpdateFiles.FolderPath}{UpdateFiles.ServerList} HTTP/1.1");
        // Latin-1 maps each byte to one character and back, so the enciphered body survives its
        // trip through a string. The 4 skips the blank line that ends the headers.
        byte[] body = Encoding.Latin1.GetBytes(reply[(reply.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]);
        string plain = Encoding.UTF8.GetString(new TableCipher(GameSettings.Load(ContentFolder.Locate())).Decipher(body));

        Assert.Equal("ServerPort\tServerName\tServerIP\n20000\tHome\t127.0.0.1\n2\tAway\t10.0.0.9", plain.TrimEnd());
        var error = Assert.Throws<InvalidDataException>(() => service.ServeTable(UpdateFiles.ServerListTable, "ServerIP\n::1\n"));
        Assert.Contains($"\"{UpdateFiles.ServerListTable}\" has no column \"ServerPort\"", error.Message);
    }

    [Fact]
    public async Task A_server_list_asked_for_while_the_world_opens_names_the_access_server_that_follows()
    {
        const string Request = "GET /tables/server_list_checksum.txt HTTP/1.1";
        using var model = new TestServer();
        Task<string>? early = null;
        var options = model.Options with
        {
            DataFolder = Directory.CreateTempSubdirectory("quillmor-server").FullName,
            AccessPort = 0,

            // A world with its computer-run cities takes a while to make, and the list is asked for meanwhile.
            Populated = true,
            UpdateServing = url => early = Task.Run(() => Ask(new Uri(url).Port, Request)),
        };

        using (var servers = LocalServers.Start(options))
        {
            Assert.NotNull(early);
            // A checksum worked out before the access port was known would differ from the one
            // given now.
            Assert.Equal(Ask(servers.Update.Port, Request), await early);
        }

        Directory.Delete(options.DataFolder, recursive: true);
    }

    /// <summary>A client that connects to the access port while the world opens waits in its queue, and is served after.</summary>
    [Fact]
    public async Task A_client_that_connects_while_the_world_opens_is_sent_on_once_it_is_open()
    {
        using var model = new TestServer();
        Task<CAAFS4Web_CLIENT_GOTOCLS4Web_T>? early = null;
        // The port is chosen beforehand because the callback connects before Start has returned
        // anything to read it from.
        int accessPort = Pilot.SparePorts.Next();
        var options = model.Options with
        {
            DataFolder = Directory.CreateTempSubdirectory("quillmor-server").FullName,
            AccessPort = accessPort,
            Populated = true,
            UpdateServing = _ => early = Task.Run(() => TestClient.VisitAccessServer(accessPort)),
        };

        using (var servers = LocalServers.Start(options))
        {
            Assert.NotNull(early);
            var goTo = await early.WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal(TestClient.VisitAccessServer(servers.AccessPort).nPort2, goTo.nPort2);
        }

        Directory.Delete(options.DataFolder, recursive: true);
    }

    /// <summary>
    /// Reads until the server closes the connection, so each request takes a connection of its own.
    /// </summary>
    private static string Ask(int port, string requestLine)
    {
        using var client = new TcpClient("127.0.0.1", port) { ReceiveTimeout = 5000 };
        client.GetStream().Write(Encoding.ASCII.GetBytes(requestLine + "\r\n\r\n"));
        return new StreamReader(client.GetStream(), Encoding.Latin1).ReadToEnd();
    }

    private string Ask(string requestLine) => Ask(service.Port, requestLine);
}
