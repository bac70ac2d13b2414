using Arcline.Game.Effects;
using Arcline.Game.Hero;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Screens;

namespace Arcline.Game.Sounds;

/// <summary>The recipe of every clip in <see cref="SoundNames"/>.</summary>
public static class GameSounds
{
    /// <summary>
    /// Every clip, effects included, at CD rate: all the effects together hold barely a second's worth
    /// of the music's samples, so a lower rate would save little and dull hats, sparks and coins.
    /// </summary>
    public const int SampleRate = 44100;

    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        new(SoundNames.HeroJump, SoundKind.Effect, HeroSounds.Jump),
        new(SoundNames.HeroRunLoop, SoundKind.EffectLoop, HeroSounds.RunLoop),
        new(SoundNames.WallSlideLoop, SoundKind.EffectLoop, HeroSounds.WallSlideLoop),
        new(SoundNames.HeroDeath, SoundKind.Effect, HeroSounds.Death),
        new(SoundNames.PistolShot, SoundKind.Effect, WeaponSounds.Pistol),
        new(SoundNames.RifleShot, SoundKind.Effect, WeaponSounds.Rifle),
        new(SoundNames.ShotgunShot, SoundKind.Effect, WeaponSounds.Shotgun),
        new(SoundNames.LaserShot, SoundKind.Effect, WeaponSounds.Laser),
        new(SoundNames.PlasmaShot, SoundKind.Effect, WeaponSounds.Plasma),
        new(SoundNames.RocketShot, SoundKind.Effect, WeaponSounds.Rocket),
        new(SoundNames.EnemyShot, SoundKind.Effect, WeaponSounds.Enemy),
        new(SoundNames.BodyHit, SoundKind.Effect, ImpactSounds.BodyHit),
        new(SoundNames.WallHit, SoundKind.Effect, ImpactSounds.WallHit),
        new(SoundNames.SmallExplosion, SoundKind.Effect, ImpactSounds.SmallExplosion),
        new(SoundNames.BigExplosion, SoundKind.Effect, ImpactSounds.BigExplosion),
        new(SoundNames.CrateBreak, SoundKind.Effect, ImpactSounds.CrateBreak),
        new(SoundNames.CoinPickup, SoundKind.Effect, PickupSounds.Coin),
        new(SoundNames.RepairKitPickup, SoundKind.Effect, PickupSounds.RepairKit),
        new(SoundNames.CheckpointReached, SoundKind.Effect, CheckpointSounds.Reached),
        new(SoundNames.UiClick, SoundKind.Effect, InterfaceSounds.Click),
        new(SoundNames.PauseWhoosh, SoundKind.Effect, InterfaceSounds.PauseWhoosh),
        new(SoundNames.LevelFinishJingle, SoundKind.Jingle, FinishSounds.Jingle),
        new(SoundNames.DefeatJingle, SoundKind.Jingle, DefeatSounds.Defeat),
        new(SoundNames.MenuMusic, SoundKind.MusicLoop, MenuMusic.Render),
        new(SoundNames.Location1Music, SoundKind.MusicLoop, LocationMusic.Location1),
        new(SoundNames.Location2Music, SoundKind.MusicLoop, LocationMusic.Location2),
        new(SoundNames.Location3Music, SoundKind.MusicLoop, LocationMusic.Location3),
        new(SoundNames.BossMusic, SoundKind.MusicLoop, BossMusic.Render),
    ];

    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static SoundRecipe Recipe(string name) =>
        Recipes.FirstOrDefault(recipe => recipe.Name == name)
        ?? throw new KeyNotFoundException($"There is no sound named \"{name}\".");
}
