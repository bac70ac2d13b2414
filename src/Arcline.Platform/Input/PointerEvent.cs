using Microsoft.Xna.Framework;

namespace Arcline.Platform.Input;

/// <summary>One thing a pointer did this frame, at a position on the virtual screen (canvas units, origin top-left, y down).</summary>
public readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position);
