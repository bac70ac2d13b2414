using Microsoft.Xna.Framework;

namespace Arcline.Platform.Input;

/// <summary>
/// A mouse button or finger as it stands this frame. <see cref="Position"/> is on the virtual
/// screen: 1280 x 720 canvas units, origin top-left, y down.
/// </summary>
public readonly record struct PointerState(int Id, Vector2 Position, bool IsHeld, bool WentDown, bool WentUp);
