/*
 * Gives every sound one shared string key, so code that asks for a clip and code that builds it
 * agree on the spelling at compile time. Each constant's value equals its own identifier, and the
 * names ending in Loop or Music are ordinary strings here: whether a clip repeats is decided by
 * the kind in its SoundRecipe, not by its name. All gathers the constants into one list for code
 * that has to walk through them.
 */
namespace Arcline.Game.Sounds;

/// <summary>The name of every clip the game plays; <see cref="SoundLibrary"/> builds one clip per name.</summary>
public static class SoundNames
{
    public const string HeroJump = "HeroJump";
    public const string HeroRunLoop = "HeroRunLoop";
    public const string WallSlideLoop = "WallSlideLoop";
    public const string HeroDeath = "HeroDeath";

    public const string PistolShot = "PistolShot";
    public const string RifleShot = "RifleShot";
    public const string ShotgunShot = "ShotgunShot";
    public const string LaserShot = "LaserShot";
    public const string PlasmaShot = "PlasmaShot";
    public const string RocketShot = "RocketShot";
    public const string EnemyShot = "EnemyShot";

    public const string BodyHit = "BodyHit";
    public const string WallHit = "WallHit";
    public const string SmallExplosion = "SmallExplosion";
    public const string BigExplosion = "BigExplosion";
    public const string CrateBreak = "CrateBreak";

    public const string CoinPickup = "CoinPickup";
    public const string RepairKitPickup = "RepairKitPickup";
    public const string CheckpointReached = "CheckpointReached";

    public const string BombFuseLoop = "BombFuseLoop";
    public const string BombBlast = "BombBlast";
    public const string ArcCrackleLoop = "ArcCrackleLoop";
    public const string ArcZap = "ArcZap";
    public const string LaserHumLoop = "LaserHumLoop";
    public const string ParalyserZap = "ParalyserZap";
    public const string ParalyserBreak = "ParalyserBreak";

    public const string UiClick = "UiClick";
    public const string PauseWhoosh = "PauseWhoosh";
    public const string LevelFinishJingle = "LevelFinishJingle";
    public const string DefeatJingle = "DefeatJingle";

    public const string MenuMusic = "MenuMusic";
    public const string Location1Music = "Location1Music";
    public const string Location2Music = "Location2Music";
    public const string Location3Music = "Location3Music";
    public const string BossMusic = "BossMusic";

    /// <summary>
    /// Kept by hand in the same order as the constants above. A new constant compiles without being
    /// added here, but code that walks this list would then miss it. The list is built once, when
    /// the type is initialised, and holds each name a single time.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        HeroJump, HeroRunLoop, WallSlideLoop, HeroDeath,
        PistolShot, RifleShot, ShotgunShot, LaserShot, PlasmaShot, RocketShot, EnemyShot,
        BodyHit, WallHit, SmallExplosion, BigExplosion, CrateBreak,
        CoinPickup, RepairKitPickup, CheckpointReached,
        BombFuseLoop, BombBlast, ArcCrackleLoop, ArcZap, LaserHumLoop, ParalyserZap, ParalyserBreak,
        UiClick, PauseWhoosh, LevelFinishJingle, DefeatJingle,
        MenuMusic, Location1Music, Location2Music, Location3Music, BossMusic,
    ];
}
