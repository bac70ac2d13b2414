using Microsoft.Xna.Framework;

namespace Arcline.Platform.Animation;

/// <summary>
/// A placement computed by the skeleton animator, relative to the object that carries it: the
/// host multiplies it by the object's world transform. Rotation in degrees, counter-clockwise.
/// </summary>
public readonly record struct BonePose(Vector2 Position, float Rotation, Vector2 Scale);
