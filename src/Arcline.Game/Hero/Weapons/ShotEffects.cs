using Arcline.Platform.Objects;

namespace Arcline.Game.Hero.Weapons;

/// <summary>The effect templates a shot copies where it lands: on a body, and on a wall.</summary>
public sealed record ShotEffects(GameObject Hit, GameObject HitWall);
