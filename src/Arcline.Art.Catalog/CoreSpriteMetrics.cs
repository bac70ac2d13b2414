/*
 * Maps the core sprite names to their drawn sizes and pivots in one table that is filled once, at
 * type initialisation. Rows are built by the SpriteMetric helpers imported above, chosen by how
 * the sprite is placed: by a rectangle around a joint, by its centre, from its bottom left corner,
 * or by size alone. Sizes that several rows share come from the constants, so related sprites
 * change together. Sprites that replace each other on screen, such as a button and its pressed
 * picture, have equal metrics, which keeps them from jumping when swapped.
 */
using static Arcline.Art.Catalog.SpriteMetric;

namespace Arcline.Art.Catalog;

/// <summary>Sizes and pivots of the sprites <see cref="SpriteNames"/> names: the hero, guns, shots, effects, tiles, backgrounds and interface.</summary>
internal static class CoreSpriteMetrics
{
    /// <summary>
    /// Side of a ground or platform tile in world units; all ten outpost tiles use it, so
    /// neighbours meet without gap or overlap when placed one unit apart.
    /// </summary>
    private const float TileSize = 1f;
    /// <summary>
    /// Width shared by the four background layers, equal to 32 tiles; only their heights differ.
    /// </summary>
    private const float LayerWidth = 32f;
    /// <summary>
    /// Width and height of the left, right, jump and fire buttons, in both their normal and pressed
    /// pictures.
    /// </summary>
    private const float RoundControl = 1.5f;
    /// <summary>
    /// The pause button is two thirds the size of the other round controls.
    /// </summary>
    private const float RoundPause = 1.0f;
    /// <summary>
    /// Outer size of the bar frame; the health and shield fills are derived from it, so a change
    /// here resizes them too.
    /// </summary>
    private const float BarFrameWidth = 4.2f;
    private const float BarFrameHeight = 0.5f;
    /// <summary>
    /// Gap between frame and fill on each side, hence taken off twice per axis: 4.2 - 2 * 0.08 =
    /// 4.04 wide and 0.5 - 2 * 0.08 = 0.34 high. It must stay below half the frame height, or the
    /// fill would have no height left.
    /// </summary>
    private const float BarFillBorder = 0.08f;
    /// <summary>
    /// Track and fill share this full size, so a full slider covers its track exactly.
    /// </summary>
    private const float SliderWidth = 5f;
    /// <summary>
    /// The knob's 0.64 is a separate literal, twice this height; adjust it by hand if the slider
    /// gets thicker or thinner.
    /// </summary>
    private const float SliderHeight = 0.32f;

    /// <summary>
    /// AroundPivot takes left, top, right and bottom edges relative to the pivot, with y growing
    /// downwards, the opposite of HeroRig. The head, for example, runs from -0.54 above the neck to
    /// 0.06 below it and from -0.26 to 0.24 across, so it is 0.5 wide and 0.6 high. Objects
    /// standing on the ground end at 0.02, just below their pivot. Keys compare ordinally, and
    /// because rows are set through the indexer, a repeated name silently replaces the earlier row
    /// instead of throwing.
    /// </summary>
    [SpriteTable]
    public static IReadOnlyDictionary<string, SpriteMetric> All { get; } = new Dictionary<string, SpriteMetric>(StringComparer.Ordinal)
    {
        [SpriteNames.Hero.Head] = AroundPivot(-0.26f, -0.54f, 0.24f, 0.06f),
        [SpriteNames.Hero.Torso] = AroundPivot(-0.22f, -0.47f, 0.28f, 0.1f),
        [SpriteNames.Hero.UpperArm] = AroundPivot(-0.13f, -0.12f, 0.13f, 0.31f),
        [SpriteNames.Hero.Forearm] = AroundPivot(-0.1f, -0.08f, 0.1f, 0.3f),
        [SpriteNames.Hero.Thigh] = AroundPivot(-0.12f, -0.11f, 0.12f, 0.45f),
        [SpriteNames.Hero.Shin] = AroundPivot(-0.19f, -0.1f, 0.12f, 0.44f),

        [SpriteNames.Guns.Pistol] = AroundPivot(-0.29f, -0.18f, 0.12f, 0.12f),
        [SpriteNames.Guns.Rifle] = AroundPivot(-0.63f, -0.23f, 0.34f, 0.13f),
        [SpriteNames.Guns.Shotgun] = AroundPivot(-0.56f, -0.2f, 0.31f, 0.13f),
        [SpriteNames.Guns.Laser] = AroundPivot(-0.56f, -0.21f, 0.19f, 0.13f),
        [SpriteNames.Guns.Plasma] = AroundPivot(-0.49f, -0.21f, 0.18f, 0.13f),
        [SpriteNames.Guns.Rocket] = AroundPivot(-0.59f, -0.3f, 0.38f, 0.13f),

        [SpriteNames.Projectiles.Pistol] = Centred(0.36f, 0.18f),
        [SpriteNames.Projectiles.Rifle] = Centred(0.6f, 0.16f),
        [SpriteNames.Projectiles.Shotgun] = Centred(0.26f, 0.18f),
        [SpriteNames.Projectiles.Laser] = Centred(0.74f, 0.2f),
        [SpriteNames.Projectiles.Plasma] = Centred(0.46f, 0.32f),
        [SpriteNames.Projectiles.Rocket] = Centred(0.56f, 0.22f),

        [SpriteNames.Effects.MuzzleFlash] = AroundPivot(-0.13f, -0.17f, 0.45f, 0.17f),
        [SpriteNames.Effects.HitSpark] = Centred(0.46f, 0.46f),
        [SpriteNames.Effects.WallHitPuff] = Centred(0.5f, 0.5f),
        [SpriteNames.Effects.DustPuff] = AroundPivot(-0.3f, -0.3f, 0.3f, 0.02f),

        [SpriteNames.Particles.SoftCircle] = Centred(0.25f, 0.25f),
        [SpriteNames.Particles.Spark] = Centred(0.28f, 0.08f),
        [SpriteNames.Particles.Smoke] = Centred(0.42f, 0.42f),

        [SpriteNames.OutpostTiles.GroundTop] = Exact(TileSize, TileSize),
        [SpriteNames.OutpostTiles.GroundTopLeft] = Exact(TileSize, TileSize),
        [SpriteNames.OutpostTiles.GroundTopRight] = Exact(TileSize, TileSize),
        [SpriteNames.OutpostTiles.GroundFill] = Exact(TileSize, TileSize),
        [SpriteNames.OutpostTiles.GroundWallLeft] = Exact(TileSize, TileSize),
        [SpriteNames.OutpostTiles.GroundWallRight] = Exact(TileSize, TileSize),
        [SpriteNames.OutpostTiles.SteelWall] = Exact(TileSize, TileSize),
        [SpriteNames.OutpostTiles.PlatformLeft] = Exact(TileSize, TileSize),
        [SpriteNames.OutpostTiles.PlatformMiddle] = Exact(TileSize, TileSize),
        [SpriteNames.OutpostTiles.PlatformRight] = Exact(TileSize, TileSize),

        [SpriteNames.OutpostBackground.Sky] = FromBottomLeft(LayerWidth, 18f),
        [SpriteNames.OutpostBackground.FarTowers] = FromBottomLeft(LayerWidth, 9f),
        [SpriteNames.OutpostBackground.MidStructures] = FromBottomLeft(LayerWidth, 8f),
        [SpriteNames.OutpostBackground.NearPipes] = FromBottomLeft(LayerWidth, 5.2f),

        [SpriteNames.LevelObjects.TargetDummy] = AroundPivot(-0.5f, -1.5f, 0.5f, 0.02f),
        [SpriteNames.LevelObjects.CheckpointOff] = AroundPivot(-0.6f, -2.15f, 0.6f, 0.02f),
        [SpriteNames.LevelObjects.CheckpointOn] = AroundPivot(-0.6f, -2.15f, 0.6f, 0.02f),
        [SpriteNames.LevelObjects.FinishGate] = AroundPivot(-1.42f, -3.1f, 1.42f, 0.02f),
        [SpriteNames.LevelObjects.Coin] = Centred(0.5f, 0.5f),
        [SpriteNames.LevelObjects.RepairKit] = Centred(0.7f, 0.62f),
        [SpriteNames.LevelObjects.Crate] = Centred(0.96f, 0.96f),

        [SpriteNames.Ui.ButtonLeft] = Centred(RoundControl, RoundControl),
        [SpriteNames.Ui.ButtonLeftPressed] = Centred(RoundControl, RoundControl),
        [SpriteNames.Ui.ButtonRight] = Centred(RoundControl, RoundControl),
        [SpriteNames.Ui.ButtonRightPressed] = Centred(RoundControl, RoundControl),
        [SpriteNames.Ui.ButtonJump] = Centred(RoundControl, RoundControl),
        [SpriteNames.Ui.ButtonJumpPressed] = Centred(RoundControl, RoundControl),
        [SpriteNames.Ui.ButtonFire] = Centred(RoundControl, RoundControl),
        [SpriteNames.Ui.ButtonFirePressed] = Centred(RoundControl, RoundControl),
        [SpriteNames.Ui.ButtonPause] = Centred(RoundPause, RoundPause),
        [SpriteNames.Ui.ButtonPausePressed] = Centred(RoundPause, RoundPause),
        [SpriteNames.Ui.Panel] = Exact(3f, 3f),
        [SpriteNames.Ui.Button] = Exact(3.2f, 1.0f),
        [SpriteNames.Ui.ButtonPressed] = Exact(3.2f, 1.0f),
        [SpriteNames.Ui.BarFrame] = Exact(BarFrameWidth, BarFrameHeight),
        [SpriteNames.Ui.BarHealth] = Exact(BarFrameWidth - 2 * BarFillBorder, BarFrameHeight - 2 * BarFillBorder),
        [SpriteNames.Ui.BarShield] = Exact(BarFrameWidth - 2 * BarFillBorder, BarFrameHeight - 2 * BarFillBorder),
        [SpriteNames.Ui.CoinIcon] = Centred(0.6f, 0.6f),
        [SpriteNames.Ui.SliderTrack] = Exact(SliderWidth, SliderHeight),
        [SpriteNames.Ui.SliderFill] = Exact(SliderWidth, SliderHeight),
        [SpriteNames.Ui.SliderKnob] = Centred(0.64f, 0.64f),
        [SpriteNames.Ui.ToggleOn] = Centred(1.5f, 0.76f),
        [SpriteNames.Ui.ToggleOff] = Centred(1.5f, 0.76f),
        [SpriteNames.Ui.Logo] = Centred(8.4f, 2.6f),
    };
}
