/*
 * Checks what counts as a successful download and which links a stage hands to the desktop. The
 * download test plays the server itself on a local socket, so it can cut an answer short or
 * withhold it, and a fake clock brings on the timeout without waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Quillmor.Engine.Tests.Services;

public class WebTests
{
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 4\r\n\r\nahoy", "ahoy")]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\nahoy", null)]
    [InlineData("404 Not Found\r\nContent-Length: 4\r\n\r\nahoy", null)]
    [InlineData(null, null)]
    public async Task Only_a_whole_and_timely_answer_is_a_success(string? answer, string? body)
    {
        var time = new FakeTimeProvider();
        using var downloads = new Downloads(time);
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();

        var download = downloads.Get($"http://{server.LocalEndpoint}/");
        using var peer = await server.AcceptSocketAsync();
        // Once the request has arrived, the download is surely under way and not yet answered.
        await peer.ReceiveAsync(new byte[1024]);
        Assert.Equal((false, 1), (download.IsDone, downloads.InFlight));
        if (answer == null)
        {
            time.Advance(TimeSpan.FromMinutes(1));
        }
        else
        {
            peer.Send(Encoding.ASCII.GetBytes("HTTP/1.1 " + answer));
            // Ends the stream, so an answer that promises 9 bytes and brings 4 is seen to be cut
            // short.
            peer.Shutdown(SocketShutdown.Send);
        }

        // This minute is real time and only a limit for a hanging test, unlike the fake minute
        // above.
        Assert.True(SpinWait.SpinUntil(() => downloads.InFlight == 0, TimeSpan.FromMinutes(1)));
        Assert.Equal((true, body ?? "", body == null), (download.IsDone, download.Text, download.Error != null));
    }

    [Fact]
    public void A_link_cannot_start_a_program()
    {
        var desktop = new RecordingDesktop();
        var stage = new Stage(new StageHost { Desktop = desktop });

        string[] addresses = ["file:///bin/sh", "/bin/sh", "calc.exe", "", "https://example.org/a"];
        Assert.Equal([false, false, false, false, true], addresses.Select(stage.OpenLink));
        Assert.Equal([new Uri("https://example.org/a")], desktop.Links);

        desktop.OpensLinks = false;
        Assert.False(stage.OpenLink("https://example.org/b"));
    }
}
