/*
 * Checks the press: its piston's stretch, the slam on the floor, the camera shake, the crushing of
 * the hero and the plate that sets it off. Most tests hang a press with its animation switched off
 * just above the floor and give it a fixed drive. They then lower the mount or move the hero under
 * it. The last test leaves the animation running and lets the plate bring the press down.
 */
using Arcline.Game.LevelObjects.Presses;
using Arcline.Game.Tests.Hero;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Presses;

[Collection(HeroStateCollection.Name)]
public class PressTests
{
    private static readonly Arcline.Game.Templates.TemplateContext Context = new(GameFixture.Sounds);

    /// <summary>A press plate's press (held still: its animation switched off) hung over the floor <paramref name="heroGap"/> units from the hero.</summary>
    private static (HeroStage Stage, Press Press, AudioSource Slam, CameraShake Shake) PressOverFloor(float heroGap, float drive)
    {
        var stage = new HeroStage();
        var template = PressTemplate.Build(Context);
        // A running clip would move the press by itself and overwrite the drive set below.
        template.GetComponent<ClipAnimation>()!.Enabled = false;
        var press = template.GetComponentInChildren<Press>()!;
        press.velocity = drive;
        // The piston ends at 4.4 × drive below the mount: the floor (top at y = 0) is just out of reach.
        template.Transform.Position = new Vector3(heroGap, PressTemplate.FullLength * drive + 0.3f, 0f);
        stage.Stage.Scene.Add(template);
        stage.Step();
        var shake = stage.Stage.Scene.MainCamera!.GetComponent<CameraShake>()!;
        return (stage, press, template.GetComponent<AudioSource>()!, shake);
    }

    /// <summary>Lowers the mount so the piston enters the floor.</summary>
    private static void Strike(HeroStage stage, Press press)
    {
        var mount = press.Transform.Parent!;
        // The piston's end hangs 0.3 above the floor at whatever drive, so lowering the mount by
        // 0.5 pushes it 0.2 into the floor.
        mount.Position -= new Vector3(0f, 0.5f, 0f);
        stage.Step(2);
    }

    /// <summary>
    /// The limit itself counts: 0.9 slams, 0.89 does not. The hero stands 3 units away, close
    /// enough for the shake but clear of the piston.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1f, true)]
    [InlineData(0.89f, false)]
    public void Striking_the_walkable_floor_slams_only_from_a_drive_of_0_9(float drive, bool slams)
    {
        var (stage, press, slam, shake) = PressOverFloor(3f, drive);
        Assert.False(slam.IsPlaying);

        Strike(stage, press);

        Assert.Equal(slams, slam.IsPlaying);
        Assert.Equal(slams, shake.IsShaking);
        Assert.True(stage.Hero.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Between 5 and 10 units the shake fades evenly: at 7.5 it is 3 * (10 - 7.5) / 5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(5f, 3f)]
    [InlineData(7.5f, 1.5f)]
    [InlineData(10f, 0f)]
    [InlineData(14f, 0f)]
    public void The_slam_shake_is_full_within_5_units_and_fades_out_by_10(float distance, float magnitude) =>
        Assert.Equal(magnitude, Press.ShakeAt(distance), 4);

    [Fact]
    public void A_slam_far_from_the_hero_plays_but_leaves_the_camera_still()
    {
        // Twelve units is past the fade's end at 10, while the full drive still makes the slam
        // itself happen.
        var (stage, press, slam, shake) = PressOverFloor(12f, 1f);
        Strike(stage, press);
        Assert.True(slam.IsPlaying);
        Assert.Equal(Vector3.Zero, shake.CurrentOffset);
    }

    [Fact]
    public void The_piston_crushes_the_hero_it_touches_whatever_its_drive()
    {
        // A drive of 0.3 is far too weak for a floor slam, so the sound heard later comes from the
        // crushing.
        var (stage, press, slam, _) = PressOverFloor(3f, 0.3f);
        var crush = press.Transform.GetChild(0).GameObject;
        Assert.False(crush.ActiveSelf);

        // The piston ends 0.3 above the floor, so a hero standing there is already touched by it.
        stage.Hero.Transform.Position = new Vector3(3f, stage.Hero.Transform.Position.Y, 0f);
        stage.Step(2);

        Assert.False(stage.Hero.GameObject.ActiveSelf);
        Assert.True(stage.Hero.IsDead);
        Assert.True(crush.ActiveSelf);
        Assert.True(slam.IsPlaying);
        stage.StepSeconds(Press.CrushEffectLife);
        Assert.False(crush.IsAlive);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_drive_stretches_the_piston_down_from_its_mount(float drive)
    {
        var (_, press, _, _) = PressOverFloor(3f, drive);
        Assert.Equal(drive * PressTemplate.Reach, press.Transform.LocalScale.Y, 4);
        // The piston is shifted down in proportion to its stretch, so it grows away from the mount
        // and not to both sides.
        Assert.Equal(-Press.HangFactor * drive * PressTemplate.Reach, press.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Standing_on_the_plate_brings_its_press_down_and_stepping_off_lifts_it()
    {
        // Starts 4 units to the side, off the plate, so the parameter is first seen unset.
        var stage = new HeroStage(soles: new Vector2(-4f, 0f));
        var plate = stage.Stage.Scene.Add(PressTemplate.Plate(Context));
        stage.Step();
        var animator = plate.Transform.GetChild(0).GameObject.GetComponent<Animator>()!;
        var press = plate.GetComponentInChildren<Press>()!;
        Assert.Same(animator, plate.GetComponent<PressPlatform>()!.animator);
        Assert.False(animator.GetBool(PressPlatform.PressParameter));

        stage.Hero.Transform.Position = new Vector3(0f, stage.Hero.Transform.Position.Y, 0f);
        // Two frames are enough to set the parameter but too short for the press to reach the
        // hero, who is still needed below.
        stage.Step(2);
        Assert.True(animator.GetBool(PressPlatform.PressParameter));
        stage.Hero.Transform.Position = new Vector3(-4f, stage.Hero.Transform.Position.Y, 0f);
        stage.Step(2);
        Assert.False(animator.GetBool(PressPlatform.PressParameter));
        stage.StepSeconds(1f);
        Assert.True(press.velocity < 0.1f, "the press did not lift");

        stage.Hero.Transform.Position = new Vector3(0f, stage.Hero.Transform.Position.Y, 0f);
        // This time the hero stays, the press comes down to its full drive of 1 and crushes it.
        stage.StepSeconds(0.7f);
        Assert.Equal(1f, press.velocity, 2);
        Assert.False(stage.Hero.GameObject.ActiveSelf);
    }
}
