/*
 * Selects how a DebugShape's points A and B are read.
 */
namespace Arcline.Platform.Drawing;

public enum DebugShapeKind
{
    Line,
    Circle,
    Rectangle,
}
