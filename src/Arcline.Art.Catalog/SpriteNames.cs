/*
 * Gives callers compile-time constants for the string keys that sprites are looked up by, in
 * SpriteMetrics for sizes and in ArtAtlas for pixels. The nested classes only group the constants;
 * the lookups see one flat set of strings, where the prefix keeps like-named sprites apart.
 * Pickups, traps and illustrations keep their keys in classes of their own, so a new key must
 * differ from those too. As the values are const, assemblies that use them must be rebuilt when
 * one changes.
 */
namespace Arcline.Art.Catalog;

/// <summary>The name of every sprite in the atlas, grouped by theme.</summary>
public static class SpriteNames
{
    /// <summary>Body parts of the hero's skeleton; see <see cref="HeroRig"/> for where they join.</summary>
    public static class Hero
    {
        /// <summary>
        /// The limb keys carry no left or right, so there is one picture per limb segment.
        /// </summary>
        public const string Head = "hero/head";
        public const string Torso = "hero/torso";
        public const string UpperArm = "hero/upper_arm";
        public const string Forearm = "hero/forearm";
        public const string Thigh = "hero/thigh";
        public const string Shin = "hero/shin";
    }

    /// <summary>The six weapons the hero carries, held by the grip; barrels point to -x (the hero's front).</summary>
    public static class Guns
    {
        /// <summary>
        /// Each gun has a namesake in Projectiles, and only the prefix tells the two strings apart:
        /// Guns.Pistol is gun/pistol, Projectiles.Pistol is shot/pistol.
        /// </summary>
        public const string Pistol = "gun/pistol";
        public const string Rifle = "gun/rifle";
        public const string Shotgun = "gun/shotgun";
        public const string Laser = "gun/laser";
        public const string Plasma = "gun/plasma";
        public const string Rocket = "gun/rocket";
    }

    /// <summary>Shots, pointing along +x, the direction they fly.</summary>
    public static class Projectiles
    {
        /// <summary>
        /// These face the opposite way to the guns, so a shot and its gun need different flips or
        /// turns to point the same way.
        /// </summary>
        public const string Pistol = "shot/pistol";
        public const string Rifle = "shot/rifle";
        public const string Shotgun = "shot/shotgun";
        public const string Laser = "shot/laser";
        public const string Plasma = "shot/plasma";
        public const string Rocket = "shot/rocket";
    }

    /// <summary>One-shot effects around shooting and moving.</summary>
    public static class Effects
    {
        /// <summary>
        /// The fx/ prefix is shared with the crate shard and heal cross in PickupSpriteNames, so
        /// check there before adding a key.
        /// </summary>
        public const string MuzzleFlash = "fx/muzzle_flash";
        public const string HitSpark = "fx/hit_spark";
        public const string WallHitPuff = "fx/wall_hit_puff";
        public const string DustPuff = "fx/dust_puff";
    }

    /// <summary>Small generic particles, white-ish so they can be tinted.</summary>
    public static class Particles
    {
        public const string SoftCircle = "particle/soft_circle";
        public const string Spark = "particle/spark";
        public const string Smoke = "particle/smoke";
    }

    /// <summary>Location 1, the dusk outpost: one tile is one world unit.</summary>
    public static class OutpostTiles
    {
        /// <summary>
        /// A key without a side suffix, such as ground_top, is the plain piece beside its left and
        /// right variants; the platform names its plain piece platform_middle instead.
        /// </summary>
        public const string GroundTop = "tile/outpost/ground_top";
        public const string GroundTopLeft = "tile/outpost/ground_top_left";
        public const string GroundTopRight = "tile/outpost/ground_top_right";
        public const string GroundFill = "tile/outpost/ground_fill";
        public const string GroundWallLeft = "tile/outpost/ground_wall_left";
        public const string GroundWallRight = "tile/outpost/ground_wall_right";
        public const string SteelWall = "tile/outpost/steel_wall";
        public const string PlatformLeft = "tile/outpost/platform_left";
        public const string PlatformMiddle = "tile/outpost/platform_middle";
        public const string PlatformRight = "tile/outpost/platform_right";
    }

    /// <summary>Location 1's parallax layers, far to near; each repeats horizontally.</summary>
    public static class OutpostBackground
    {
        /// <summary>
        /// The far-to-near order lives only in the order of these lines; the strings carry no
        /// depth, so code that draws the layers must set the order itself.
        /// </summary>
        public const string Sky = "bg/outpost/sky";
        public const string FarTowers = "bg/outpost/far_towers";
        public const string MidStructures = "bg/outpost/mid_structures";
        public const string NearPipes = "bg/outpost/near_pipes";
    }

    /// <summary>
    /// Objects a level contains besides those in PickupSpriteNames, which shares the object/
    /// prefix: the plain crate is here, while its blink and dim pictures are there.
    /// </summary>
    public static class LevelObjects
    {
        public const string TargetDummy = "object/target_dummy";
        public const string CheckpointOff = "object/checkpoint_off";
        public const string CheckpointOn = "object/checkpoint_on";
        public const string FinishGate = "object/finish_gate";
        public const string Coin = "object/coin";
        public const string RepairKit = "object/repair_kit";
        public const string Crate = "object/crate";
    }

    /// <summary>Interface pictures; one world unit is 64 virtual pixels of the 1280x720 screen.</summary>
    public static class Ui
    {
        /// <summary>
        /// Every button here has a second key ending in _pressed for its held state, so a new
        /// button needs both. At 64 virtual pixels per unit the screen measures 20 by 11.25 units.
        /// </summary>
        public const string ButtonLeft = "ui/button_left";
        public const string ButtonLeftPressed = "ui/button_left_pressed";
        public const string ButtonRight = "ui/button_right";
        public const string ButtonRightPressed = "ui/button_right_pressed";
        public const string ButtonJump = "ui/button_jump";
        public const string ButtonJumpPressed = "ui/button_jump_pressed";
        public const string ButtonFire = "ui/button_fire";
        public const string ButtonFirePressed = "ui/button_fire_pressed";
        public const string ButtonPause = "ui/button_pause";
        public const string ButtonPausePressed = "ui/button_pause_pressed";
        public const string Panel = "ui/panel";
        public const string Button = "ui/button";
        public const string ButtonPressed = "ui/button_pressed";
        public const string BarFrame = "ui/bar_frame";
        public const string BarHealth = "ui/bar_health";
        public const string BarShield = "ui/bar_shield";
        /// <summary>
        /// A separate picture from LevelObjects.Coin, which is the coin in the level.
        /// </summary>
        public const string CoinIcon = "ui/coin_icon";
        public const string SliderTrack = "ui/slider_track";
        public const string SliderFill = "ui/slider_fill";
        public const string SliderKnob = "ui/slider_knob";
        public const string ToggleOn = "ui/toggle_on";
        public const string ToggleOff = "ui/toggle_off";
        public const string Logo = "ui/logo";
    }
}
