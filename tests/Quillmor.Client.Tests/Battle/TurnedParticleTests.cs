using Quillmor.Client.Battle;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Rules;
using SkiaSharp;

namespace Quillmor.Client.Tests.Battle;

public sealed class TurnedParticleTests : IDisposable
{
    private readonly KitStage game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A ship afloat keeps its size and turn, so under a turned node it is drawn from a raster turned once.</summary>
    [Theory]
    [InlineData(26.5f, 1)]
    [InlineData(-63.5f, 0.92f)]
    [InlineData(206.5f, 1.3f)]
    public void A_particle_drawn_from_its_turned_raster_lies_where_the_picture_itself_would(float turn, float scale)
    {
        string clip = BattleMatrix.GetTroopAnimName(true, SoldierKind.Cruiser, BattleMatrix.AnimType.STATIC, 1);
        var ship = new AnimatedSprite(attack: true);
        var played = Turned(new Node("Ship").With(ship), turn, scale);
        ship.Play(clip);
        var drawn = Frames.Shoot(game, SKColors.Black);
        played.Destroy();
        Turned(Art($"fleet_left_{SoldierKind.Cruiser}_1"), turn, scale);
        var reference = Frames.Shoot(game, SKColors.Black);

        // The turned raster is filtered twice and lands on whole pixels, so its sharp edges move by up to half a pixel.
        Assert.InRange(Frames.Difference(drawn, reference, SKColors.Black).Mean, 0, 12);
    }

    /// <summary>The ships of a side lie alike, so they share one turned raster, which goes with the last of them.</summary>
    [Fact]
    public void Ships_of_a_side_share_their_turned_raster_until_the_last_lets_it_go()
    {
        string clip = BattleMatrix.GetTroopAnimName(true, SoldierKind.Cruiser, BattleMatrix.AnimType.STATIC, 1);
        var side = new TurnedParticles();
        var ships = Enumerable.Range(0, 3).Select(_ => new AnimatedSprite(attack: true, shared: side)).ToList();
        var played = ships.Select(ship => Turned(new Node("Ship").With(ship), 26.5f, 1)).ToList();
        ships.ForEach(ship => ship.Play(clip));
        using (Frames.Shoot(game, SKColors.Black))
            Assert.Equal(1, side.Count);

        played[0].Destroy();
        played[1].Destroy();
        using (var alone = Frames.Shoot(game, SKColors.Black))
        {
            Assert.Equal(1, side.Count);
            Assert.Contains(alone.Pixels, pixel => pixel != SKColors.Black);
        }

        played[2].Destroy();
        game.Pass();
        Assert.Equal(0, side.Count);
    }

    private Node Turned(Node child, float turn, float scale) => game.Stage.Add(new Node("", child.At(13.3f, -7.7f))
    {
        Scale = CommonData.iphonescale * scale,
        Rotation = new(0, 0, turn),
    });
}
