using Microsoft.Xna.Framework;

namespace Arcline.Platform.Physics;

/// <summary>One touching point of a contact in world units, with the unit normal pointing away from the other collider.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
