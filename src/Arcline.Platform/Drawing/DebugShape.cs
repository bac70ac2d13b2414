using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>
/// One outline of the debug overlay, in world units: a line from <see cref="A"/> to <see cref="B"/>,
/// a circle round <see cref="A"/> of radius <see cref="B"/>.X, or an axis-aligned rectangle from
/// corner <see cref="A"/> to corner <see cref="B"/>.
/// </summary>
public readonly record struct DebugShape(DebugShapeKind Kind, Vector2 A, Vector2 B, Color Color)
{
    public float Radius => B.X;
}
