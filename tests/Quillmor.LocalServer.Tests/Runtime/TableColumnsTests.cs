using Quillmor.Core.Config;

namespace Quillmor.LocalServer.Tests.Runtime;

public class TableColumnsTests
{
    [Fact]
    public void TheServerReadsTheColumnsOfItsTablesByTitle()
    {
        var byNumber = typeof(Column).GetMethod("op_Implicit", [typeof(int)])!;

        var readers = Callers.Of(byNumber, typeof(WorldRunner).Assembly.GetTypes().Where(type => !type.IsNested)).ToList();

        Assert.True(readers.Count == 0, string.Join('\n', readers));
    }
}
