using System.Runtime.CompilerServices;

namespace Quillmor.Desktop.Tests;

/// <summary>Alone: another test's allocations and collections meanwhile would move the heap's figures that it reads.</summary>
[Collection(nameof(HeapTrimTests))]
public sealed class HeapTrimTests
{
    private const long Megabyte = 1 << 20;
    private const int SceneMegabytes = 32;

    /// <summary>
    /// A closed scene's nodes have lived long enough to reach the oldest generation; once its pictures have been let go and
    /// the player rests, the heap gives their pages back, rather than at a full collection that a game which allocates
    /// little seldom brings.
    /// </summary>
    [Fact]
    public void The_pages_of_a_closed_scene_go_back_once_its_pictures_are_let_go_and_the_player_rests()
    {
        var trim = new HeapTrim();
        long withScene = CommittedAfterAnOldScene();
        int collections = GC.CollectionCount(GC.MaxGeneration);

        trim.After(picturesLetGo: 2 * Megabyte, atRest: false);
        trim.After(picturesLetGo: Megabyte / 2, atRest: true);
        Assert.Equal(collections, GC.CollectionCount(GC.MaxGeneration));

        trim.After(picturesLetGo: 2 * Megabyte, atRest: true);
        long after = GC.GetGCMemoryInfo().TotalCommittedBytes;
        Assert.True(after < withScene - SceneMegabytes / 2 * Megabyte,
            $"The heap held {withScene / Megabyte} MB with the scene and {after / Megabyte} MB after it went.");
    }

    /// <summary>Builds a scene of small objects, old enough to reach the oldest generation, and leaves it as garbage.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long CommittedAfterAnOldScene()
    {
        const int pieceBytes = 8 << 10;
        var scene = new List<byte[]>();
        for (long bytes = 0; bytes < SceneMegabytes * Megabyte; bytes += pieceBytes)
            scene.Add(new byte[pieceBytes]);
        GC.Collect();
        GC.Collect();
        GC.KeepAlive(scene);
        return GC.GetGCMemoryInfo().TotalCommittedBytes;
    }
}

[CollectionDefinition(nameof(HeapTrimTests), DisableParallelization = true)]
public sealed class HeapTrimAlone;
