using Microsoft.Xna.Framework;

namespace Arcline.Platform.Animation;

/// <summary>
/// A sprite carried by a bone: its name in the art atlas, its placement against the bone and
/// its draw order (higher draws on top).
/// </summary>
public sealed record SlotAttachment(int BoneIndex, string SpriteName, Vector2 Offset, float Rotation, Vector2 Scale, int DrawOrder)
{
    /// <summary>The sprite against its bone.</summary>
    internal Affine2D Placement => Affine2D.FromPlacement(Offset, Rotation, Scale);
}
