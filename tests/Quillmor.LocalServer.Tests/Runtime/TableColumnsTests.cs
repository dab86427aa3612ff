/*
 * Searches the server's top-level types for callers of Column's implicit conversion from int and
 * fails with their list, so that columns are not picked by number.
 */
using Quillmor.Core.Config;

namespace Quillmor.LocalServer.Tests.Runtime;

public class TableColumnsTests
{
    [Fact]
    public void The_server_reads_the_columns_of_its_tables_by_title()
    {
        var byNumber = typeof(Column).GetMethod("op_Implicit", [typeof(int)])!;

        var readers = Callers.Of(byNumber, typeof(WorldRunner).Assembly.GetTypes().Where(type => !type.IsNested)).ToList();

        Assert.True(readers.Count == 0, string.Join('\n', readers));
    }
}
