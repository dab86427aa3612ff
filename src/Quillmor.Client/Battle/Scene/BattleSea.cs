namespace Quillmor.Client.Battle;

/// <summary>The water. Under each fleet a lane of waves runs astern, so that both seem to steam ahead.</summary>
public sealed class BattleSea : Component
{
    private const float bg_speed = 120;
    private const float TileSide = 400;

    /// <summary>At this scale the water runs as fast as a wreck drifts.</summary>
    private const float StripScale = 0.5f;

    /// <summary>Each half is a square that covers its part of any screen.</summary>
    private const float Half = 380;

    private readonly BattleWaves waves = Waves();

    /// <inheritdoc cref="BattleWaves.LayAhead"/>
    public static Func<bool> LayAhead(SpriteLibrary library, float pixelsPerUnit) =>
        BattleWaves.LayAhead(library, Waves(), pixelsPerUnit);

    private static BattleWaves Waves() => new(Half, TileSide * StripScale, Theme.BattleSea.Top);

    protected override void OnAttach()
    {
        // The water shows alone only while the waves' picture is being made.
        Node.Add(new Node().On(Theme.BattleSea).Sized(2 * Half, Half).At(0, 0));
        Node.Add(new Node("Waves").With(waves).At(0, 0));

        // Only the waves cover the whole screen: each such layer costs milliseconds without a graphics card.
        Node.Add(Art("battle_calm", SpriteFit.Stretch).Sized(Half / 4, Half).At(0, 0));
        Node.Add(Art("battle_depths", SpriteFit.Stretch).Sized(2 * Half, 0.4f * Half).At(0, -0.3f * Half));
    }

    protected override void Update()
    {
        float step = Stage.DeltaTime * bg_speed * StripScale;
        waves.LeftRun -= step;
        waves.RightRun += step;
    }
}
