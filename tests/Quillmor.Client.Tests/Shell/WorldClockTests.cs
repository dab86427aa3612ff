/*
 * Sets the world clock by a server reply, then steps the stage through less than a minute and
 * measures what the frames allocate, before letting the minute turn.
 */
using Quillmor.Client.City;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Shell;

public sealed class WorldClockTests : IDisposable
{
    private readonly KitStage kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>It ticks every two seconds, but shows minutes: the frames between the turns of a minute allocate nothing.</summary>
    [Fact]
    public void The_world_clock_writes_its_text_only_when_the_minute_turns()
    {
        var city = BuildingManager.instance;
        kit.Stage.Add(Text(out var clock));
        city.WorldTime = clock;
        kit.Pass();
        kit.TakeProblems();
        city.BeginWorldTimeCutDown(Wire.Write(new STC_GAMECMD_GET_SERVER_TIME_T { nTime1 = 7 * 3600, nTimeIntervalLocalToGMT2 = 0 }));
        kit.Pass();
        Assert.Equal("07:00", city.WorldTime.Text);

        long allocated = 0;
        // Twenty steps of 2.5 seconds make 50, still inside 07:00, and each is longer than the
        // two-second tick.
        for (int tick = 0; tick < 20; tick++)
        {
            kit.Clock.Advance(TimeSpan.FromSeconds(2.5));
            // Measured after the clock is advanced, so just the frame's own allocations count.
            long before = GC.GetAllocatedBytesForCurrentThread();
            kit.Stage.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(("07:00", 0L), (city.WorldTime.Text, allocated));
        // Ten more seconds complete the minute, which proves that the clock was running all along.
        kit.Pass(10);
        Assert.Equal("07:01", city.WorldTime.Text);
    }
}
