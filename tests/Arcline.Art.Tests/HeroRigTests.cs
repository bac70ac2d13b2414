/*
 * Checks HeroRig's joint offsets against the drawn pixels of the shared atlas. JointsOnParts pairs
 * a part with an offset from its pivot in world units, y up, and RegionPixels turns that into a
 * pixel and searches around it for solid paint. The remaining tests find the outermost solid row
 * or column themselves, or add offsets up along the body.
 */
using System.Numerics;
using Arcline.Art.Catalog;
using Arcline.Art.Tests.Support;

namespace Arcline.Art.Tests;

/// <summary>The skeleton's joint table must describe the pictures: every joint lands on the parts it links.</summary>
public sealed class HeroRigTests
{
    private const byte Solid = 230;
    /// <summary>
    /// Search radius in world units around a joint.
    /// </summary>
    private const float Reach = 0.03f;

    /// <summary>
    /// The offset 0, 0 tests the pivot itself. The sole lies on the lower edge of the boot, so its
    /// row is raised by Reach to put the search inside the paint.
    /// </summary>
    public static TheoryData<string, float, float> JointsOnParts => new()
    {
        { SpriteNames.Hero.Torso, 0, 0 },
        { SpriteNames.Hero.Torso, HeroRig.TorsoToNeck.X, HeroRig.TorsoToNeck.Y },
        { SpriteNames.Hero.Torso, HeroRig.TorsoToShoulder.X, HeroRig.TorsoToShoulder.Y },
        { SpriteNames.Hero.Head, 0, 0 },
        { SpriteNames.Hero.Head, HeroRig.HeadToCrown.X, HeroRig.HeadToCrown.Y },
        { SpriteNames.Hero.UpperArm, 0, 0 },
        { SpriteNames.Hero.UpperArm, HeroRig.UpperArmToElbow.X, HeroRig.UpperArmToElbow.Y },
        { SpriteNames.Hero.Forearm, 0, 0 },
        { SpriteNames.Hero.Forearm, HeroRig.ForearmToHand.X, HeroRig.ForearmToHand.Y },
        { SpriteNames.Hero.Thigh, 0, 0 },
        { SpriteNames.Hero.Thigh, HeroRig.ThighToKnee.X, HeroRig.ThighToKnee.Y },
        { SpriteNames.Hero.Shin, 0, 0 },
        { SpriteNames.Hero.Shin, HeroRig.ShinToSole.X, HeroRig.ShinToSole.Y + Reach },
    };

    public static TheoryData<string> Guns => SpriteNameList.AsTheoryData(SpriteNameList.Of(typeof(SpriteNames.Guns)));

    [Theory]
    [MemberData(nameof(JointsOnParts))]
    public void JointLiesOnThePartsPicture(string part, float x, float y)
    {
        var pixels = new RegionPixels(SharedAtlas.Atlas, part);

        Assert.True(pixels.HasOpaqueNear(new Vector2(x, y), Reach, Solid), $"No solid paint of '{part}' at ({x}, {y}).");
    }

    [Fact]
    public void BootSoleIsTheLowestPointOfTheShin()
    {
        var shin = new RegionPixels(SharedAtlas.Atlas, SpriteNames.Hero.Shin);
        var lowestRow = Enumerable.Range(0, shin.Height).Last(y => shin.Row(y).Any(p => p.A >= Solid));
        // Rows count downwards from the top, so the row is subtracted from the pivot's row to get
        // y up. With a height of 100 pixels and 1 unit, a pivot at 0.1 and row 90, this gives (10
        // - 90) * 1 / 100 = -0.8.
        var lowestWorldY = (shin.Region.PivotY * shin.Height - lowestRow) * shin.Region.WorldHeight / shin.Height;

        Assert.InRange(lowestWorldY, HeroRig.ShinToSole.Y - 0.05f, HeroRig.ShinToSole.Y + 0.01f);
    }

    [Fact]
    public void StandingChainAddsUpToTheHerosHeight()
    {
        var height = HeroRig.ThighToKnee.Y + HeroRig.ShinToSole.Y;

        // Knee and sole offsets point down and are negative, hence the sign change.
        Assert.Equal(HeroRig.HipAboveSoles.Y, -height, 3);
        Assert.Equal(HeroRig.StandingHeight, HeroRig.HipAboveSoles.Y + HeroRig.TorsoToNeck.Y + HeroRig.HeadToCrown.Y, 2);
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void GunIsHeldAtItsPivotAndFiresFromTheTipOfItsBarrel(string gun)
    {
        var pixels = new RegionPixels(SharedAtlas.Atlas, gun);
        var mount = HeroRig.Guns[gun];
        // The scan starts at the left because guns point towards negative x, so the first solid
        // column is the barrel's tip.
        var frontColumn = Enumerable.Range(0, pixels.Width).First(x => pixels.Column(x).Any(p => p.A >= Solid));
        var frontWorldX = (frontColumn - pixels.Region.PivotX * pixels.Width) * pixels.Region.WorldWidth / pixels.Width;

        Assert.True(pixels.HasOpaqueNear(Vector2.Zero, Reach, Solid), $"'{gun}' has no grip at its pivot.");
        Assert.True(pixels.HasOpaqueNear(mount.SupportHand, Reach, Solid), $"'{gun}' has nothing to hold at its fore-grip.");
        Assert.True(pixels.HasOpaqueNear(mount.Muzzle, 0.05f, Solid), $"'{gun}' has no barrel at its muzzle.");
        // The muzzle may lie up to 0.06 inside the tip but only 0.01 in front of it.
        Assert.InRange(mount.Muzzle.X, frontWorldX - 0.01f, frontWorldX + 0.06f);
    }
}
