/*
 * Turns the shapes held by a DebugDrawing into sprites, all in one batch. Draw maps each shape's
 * points to frame pixels through the view, and breaks rectangles and circles into calls to Line,
 * where the drawing is done. Draw begins and ends the batch itself, so the caller must not have
 * one open on the same SpriteBatch.
 */
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// Draws the debug overlay's outlines over the world, in screen pixels so they stay thin at any
/// zoom: lines as stretched white pixels, circles as many short lines.
/// </summary>
public sealed class DebugOverlayRenderer
{
    private const float LinePixels = 2f;
    private const int CircleSegments = 24;

    private readonly PlainTextures plain;

    public DebugOverlayRenderer(PlainTextures plain) => this.plain = plain;

    public void Draw(SpriteBatch batch, DebugDrawing overlay, in WorldView view)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var shape in overlay.Shapes)
        {
            var color = Premultiply.Of(shape.Color);
            switch (shape.Kind)
            {
                case DebugShapeKind.Line:
                    Line(batch, view.ToFrame(shape.A), view.ToFrame(shape.B), color);
                    break;
                case DebugShapeKind.Circle:
                    Circle(batch, view, shape.A, shape.Radius, color);
                    break;
                case DebugShapeKind.Rectangle:
                    var a = view.ToFrame(shape.A);
                    var b = view.ToFrame(shape.B);
                    Line(batch, a, new Vector2(b.X, a.Y), color);
                    Line(batch, new Vector2(b.X, a.Y), b, color);
                    Line(batch, b, new Vector2(a.X, b.Y), color);
                    Line(batch, new Vector2(a.X, b.Y), a, color);
                    break;
            }
        }
        batch.End();
    }

    private void Circle(SpriteBatch batch, in WorldView view, Vector2 centre, float radius, Color color)
    {
        // The radius is added before the mapping to frame pixels, so the circle scales with the
        // view while its outline keeps its width.
        var previous = view.ToFrame(centre + new Vector2(radius, 0f));
        for (var i = 1; i <= CircleSegments; i++)
        {
            // Steps are 360 / 24 = 15 degrees; the last, i = 24, returns to the starting angle and
            // closes the ring.
            var (sin, cos) = MathF.SinCos(MathHelper.TwoPi * i / CircleSegments);
            var next = view.ToFrame(centre + new Vector2(cos, sin) * radius);
            Line(batch, previous, next, color);
            previous = next;
        }
    }

    private void Line(SpriteBatch batch, Vector2 from, Vector2 to, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0f)
        {
            return;
        }
        // The origin is half way down the one-pixel source, which centres the thickness on the
        // path: from (10, 10) to (10, 40) the length is 30, the angle 90 degrees, and the quad
        // covers x from 9 to 11.
        batch.Draw(plain.White, from, new Rectangle(0, 0, 1, 1), color, MathF.Atan2(along.Y, along.X), new Vector2(0f, 0.5f), new Vector2(length, LinePixels), SpriteEffects.None, 0f);
    }
}
