/*
 * Checks the laser trap's timed cycle and what its beam strikes. Each test has a helper land the
 * hero, hold it still, add optional scenery and only then place an emitter 5 units up. It then
 * steps the stage to a moment counted from that placement and reads the emitter's picture, beam
 * line, sparks and hum. The moments come from the laser's own phase constants, so the tests follow
 * when a phase length changes.
 */
using Arcline.Art.Catalog;
using Arcline.Game.LevelObjects.Lasers;
using Arcline.Game.Sounds;
using Arcline.Game.Tests.Hero;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Lasers;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so tests here never overlap with
/// others in it that play sounds.
/// </summary>
[Collection(SoundPlayerCollection.Name)]
public class LaserTests
{
    private const float Delay = 0.5f;
    private const float EmitterHeight = 5f;
    /// <summary>
    /// Seconds from placing the emitter to the first beam: the 0.5 start delay, then one charge.
    /// </summary>
    private const float FireAt = Delay + Laser.ChargeSeconds;
    private const float Cycle = Laser.ChargeSeconds + Laser.BeamSeconds + Laser.RestSeconds;

    private static (TrapStage Stage, Laser Laser) Emitter(float x, float delay = Delay, Action<TrapStage>? scenery = null)
    {
        var stage = new TrapStage();
        stage.HeroStage.StepUntilLanded();
        stage.HoldHeroStill();
        scenery?.Invoke(stage);
        var template = LaserTemplate.Build(TrapStage.Context);
        // The delay is set before placing, so it already holds when the laser's first frame runs.
        template.GetComponent<Laser>()!.delay = delay;
        var placed = stage.Place(template, new Vector2(x, EmitterHeight));
        return (stage, placed.GetComponent<Laser>()!);
    }

    private static string Picture(Laser laser) => laser.GetComponent<SpriteRenderer>()!.Sprite!.Name;

    [Fact]
    public void It_waits_fires_rests_warns_and_fires_again_on_a_fixed_rhythm()
    {
        var (stage, laser) = Emitter(6f);
        // Read after placing, because the emitter's delay starts there and not at stage time zero.
        // The first moment is ChargeSeconds + 0.1 after it, which lies inside the 0.5 delay as
        // long as a charge is shorter than 0.4 s.
        var start = stage.Stage.Time;
        var seen = new List<(string Picture, bool Beam, bool Sparks, bool Hum)>();
        // Halfway through each phase, so frame edges never decide the outcome.
        float[] moments =
        [
            FireAt - 0.4f,
            FireAt + Laser.BeamSeconds / 2f,
            FireAt + Laser.BeamSeconds + Laser.RestSeconds / 2f,
            FireAt + Laser.BeamSeconds + Laser.RestSeconds + Laser.ChargeSeconds / 2f,
            FireAt + Cycle + Laser.BeamSeconds / 2f,
        ];
        foreach (var moment in moments)
        {
            // Steps only what is left to the next moment, so rounding to whole frames does not add
            // up over the five stops.
            stage.StepSeconds((float)(start + moment - stage.Stage.Time));
            seen.Add((Picture(laser), laser.line!.Shown, laser.sparks!.ActiveSelf, laser.audioSource!.IsPlaying));
        }

        Assert.Equal(
        [
            (TrapSpriteNames.LaserIdle, false, false, false),
            (TrapSpriteNames.LaserFiring, true, true, true),
            (TrapSpriteNames.LaserIdle, false, false, false),
            (TrapSpriteNames.LaserWarning, false, false, false),
            (TrapSpriteNames.LaserFiring, true, true, true),
        ], seen);
    }

    [Fact]
    public void A_beam_that_finds_the_hero_kills_it_through_a_full_shield()
    {
        var (stage, laser) = Emitter(0f);
        var heroX = stage.HeroStage.Position.X;
        stage.Hero.shield = 500f;

        stage.StepSeconds(FireAt + Laser.BeamSeconds / 2f);

        Assert.True(stage.Hero.IsDead);
        Assert.True(stage.Hero.health <= 0f);
        var end = laser.line!.GetPosition(1);
        Assert.Equal(0f, end.X, 4);
        // Line points are relative to the emitter: -5 is the floor, so the beam must end at most 2
        // units above it, on the hero's body.
        Assert.InRange(end.Y, -EmitterHeight, -EmitterHeight + 2f);
        Assert.Equal(heroX, laser.sparks!.Transform.Position.X, 4);
        Assert.Equal(1, stage.VoicesOf(SoundNames.LaserHumLoop));
    }

    /// <summary>
    /// Default and Ground stop the beam and save the hero; it passes through HeroShots and Enemies.
    /// </summary>
    [Theory]
    [InlineData(Layers.Default, false)]
    [InlineData(Layers.Ground, false)]
    [InlineData(Layers.HeroShots, true)]
    [InlineData(Layers.Enemies, true)]
    public void Something_between_emitter_and_hero_shields_it_when_the_beam_stops_at_its_layer(int layer, bool heroDies)
    {
        const float shelfY = 3f;
        var (stage, laser) = Emitter(0f, scenery: s => s.Stage.AddBox("Shelf", new Vector2(0f, shelfY), new Vector2(2f, 0.2f), layer));

        stage.StepSeconds(FireAt + Laser.BeamSeconds / 2f);

        Assert.Equal(heroDies, stage.Hero.IsDead);
        if (!heroDies)
        {
            // The beam ends on the shelf's top face: 3 + 0.1 - 5 = -1.9 from the emitter.
            Assert.Equal(shelfY + 0.1f - EmitterHeight, laser.line!.GetPosition(1).Y, 3);
        }
    }

    [Fact]
    public void A_hero_who_walks_under_the_burning_beam_is_not_hurt()
    {
        var (stage, _) = Emitter(3f);
        var lifeBefore = stage.HeroLife;

        // The beam has burned for 0.05 s when the hero is moved in, and the next step outlasts the
        // burn. Staying unhurt shows that the victim is settled as the beam starts.
        stage.StepSeconds(FireAt + 0.05f);
        stage.Hero.Transform.Position = new Vector3(3f, stage.Hero.Transform.Position.Y, 0f);
        stage.StepSeconds(Laser.BeamSeconds);

        Assert.False(stage.Hero.IsDead);
        Assert.Equal(lifeBefore, stage.HeroLife);
    }

    [Fact]
    public void A_beam_that_meets_nothing_shows_a_fixed_length_without_sparks()
    {
        // Twenty units past the floor's edge there is nothing below to hit.
        var (stage, laser) = Emitter(HeroStage.FloorHalfWidth + 20f);

        stage.StepSeconds(FireAt + Laser.BeamSeconds / 2f);

        Assert.True(laser.line!.Shown);
        Assert.Equal(new Vector3(0f, -Laser.MissLength, 0f), laser.line.GetPosition(1));
        Assert.False(laser.sparks!.ActiveSelf);
        Assert.True(laser.GetComponent<AudioSource>()!.IsPlaying);
    }
}
