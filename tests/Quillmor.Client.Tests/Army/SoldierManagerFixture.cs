using Quillmor.Client.Army;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Army;

/// <summary>The shipped tables and the soldier manager, which outlives each test: what a test leaves in it is taken out.</summary>
public abstract class SoldierManagerFixture : IDisposable
{
    protected SoldierManagerFixture() => Clear();

    protected KitStage Kit { get; } = KitStage.WithShippedTables();

    protected static SoldierManager Soldiers => SoldierManager.instance;

    public void Dispose()
    {
        Clear();
        Kit.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Takes out of the manager what the tests of the class put into it.</summary>
    protected abstract void Clear();
}
