using Quillmor.LocalServer.Net;

namespace Quillmor.LocalServer.Tests.Net;

public sealed class PortTests
{
    /// <summary>
    /// The update service of serve --port N listens on N + 1 beside the logic server, and a restart binds the logic port
    /// before the access port again: the logic server must not take either first.
    /// </summary>
    [Theory]
    [InlineData(20_500, 20_501, new[] { 20_501, 20_500, 20_502 }, 20_502)]
    [InlineData(20_500, 0, new[] { 20_500, 20_501 }, 20_501)]
    [InlineData(0, 0, new[] { 20_500 }, 20_500)]
    public void The_logic_server_leaves_the_ports_given_to_the_access_server_and_the_update_service(
        int access, int update, int[] picks, int taken)
    {
        var options = new LocalServerOptions { DataFolder = "", ContentFolder = "", AccessPort = access, UpdatePort = update };
        var drawn = new Queue<int>(picks);

        Assert.Equal(taken, GameServer.LogicPorts(options, (_, _) => drawn.Dequeue()).First());
    }
}
