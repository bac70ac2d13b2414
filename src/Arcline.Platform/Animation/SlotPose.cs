using Microsoft.Xna.Framework;

namespace Arcline.Platform.Animation;

/// <summary>
/// Where to draw one skeleton sprite this frame, relative to the object that carries the
/// skeleton (the host applies the object's world transform, facing flip included).
/// </summary>
public readonly record struct SlotPose(string SpriteName, int BoneIndex, Vector2 Position, float Rotation, Vector2 Scale, int DrawOrder);
