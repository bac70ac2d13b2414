namespace Arcline.Platform.Drawing;

/// <summary>
/// A rectangle of the finished frame that a digital glitch copies elsewhere. Coordinates are
/// fractions of the screen with the origin at the top-left and y down, like the interface.
/// </summary>
public readonly record struct GlitchBlock(float X, float Y, float Width, float Height, float ShiftX, float ShiftY, GlitchChannels Channels);
