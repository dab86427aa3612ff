using Quillmor.Core.Config;

namespace Quillmor.LocalServer.Tests.Runtime;

public class TableColumnsTests
{
    [Fact]
    public void TheServerReadsTheColumnsOfItsTablesByTitle()
    {
        var byNumber = typeof(Column).GetMethod("op_Implicit", [typeof(int)])!;

        Assert.Empty(Callers.Of(byNumber, typeof(WorldRunner).Assembly.GetTypes().Where(type => !type.IsNested)));
    }
}
