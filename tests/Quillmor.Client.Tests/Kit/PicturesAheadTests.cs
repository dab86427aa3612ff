using Quillmor.Client.Campaign;
using Quillmor.Client.Tests.Battle;
using SkiaSharp;

namespace Quillmor.Client.Tests.Kit;

public sealed class PicturesAheadTests
{
    /// <summary>
    /// A view has the chart of a window that opens from it made on the disk at the scale of the view, as its pixels lie, and
    /// holds nothing of it.
    /// </summary>
    [Fact]
    public void A_chart_is_made_on_the_disk_as_its_pixels_lie_holding_nothing()
    {
        var cache = Directory.CreateTempSubdirectory();
        try
        {
            using var view = new KitStage(new Assets(ContentFolder.Locate(), cache.FullName, background: true));
            view.Stage.Add(new Node("View", PicturesAhead.Of(VPLaunchWin.Chart)));
            Frames.Shoot(view, SKColors.Black).Dispose();

            Assert.True(SpinWait.SpinUntil(() => Charts() is [{ } chart] && chart.EndsWith(".pixels", StringComparison.Ordinal), TimeSpan.FromSeconds(30)), string.Join(", ", Charts()));
            Assert.Equal((0L, 0), view.Stage.Host.Assets.Sprites.RastersHeld);
        }
        finally
        {
            cache.Delete(recursive: true);
        }

        string[] Charts() => [.. cache.GetFiles().Where(file => file.Extension is ".png" or ".pixels").Select(file => file.Name)];
    }
}
