using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// How the main camera's orthographic view lands on the frame: pixels per world unit chosen so
/// the camera's full height (twice its orthographic size) fills the frame's height, world y up
/// turned into target y down, and the view's centre at the frame's centre.
/// </summary>
public readonly record struct WorldView(Vector2 CameraPosition, float PixelsPerUnit, Vector2 FrameSize)
{
    public static WorldView Of(Camera camera, Vector2 frameSize)
    {
        var position = camera.Transform.Position;
        var halfHeight = MathF.Max(camera.OrthographicSize, float.Epsilon);
        return new WorldView(new Vector2(position.X, position.Y), frameSize.Y / (2f * halfHeight), frameSize);
    }

    /// <summary>The world box the frame shows.</summary>
    public BoundingRect VisibleRect
    {
        get
        {
            var halfWidth = FrameSize.X / 2f / PixelsPerUnit;
            var halfHeight = FrameSize.Y / 2f / PixelsPerUnit;
            return new BoundingRect(CameraPosition.X - halfWidth, CameraPosition.Y - halfHeight, CameraPosition.X + halfWidth, CameraPosition.Y + halfHeight);
        }
    }

    /// <summary>A world point (y up) in frame pixels (origin top-left, y down).</summary>
    public Vector2 ToFrame(Vector2 world) =>
        new(FrameSize.X / 2f + (world.X - CameraPosition.X) * PixelsPerUnit,
            FrameSize.Y / 2f - (world.Y - CameraPosition.Y) * PixelsPerUnit);
}
