using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// The screen glitches without shaders: the finished frame is redrawn into another target in
/// horizontal strips, each shifted sideways by the analog glitch's shake and scan-line jitter and
/// rolled up by its vertical jump (wrapping at the edges); with colour drift the channels are
/// drawn separately: all of them in place, then red again shifted further. The digital glitch's
/// blocks are then copied from the frame to their shifted places, writing only their channels.
/// A channel is written alone by blending with a constant factor of 1 in that channel and 0 in
/// the others, not by colour write masks: a software rasteriser (Mesa's llvmpipe) takes a slow
/// path for those, which doubled the frame time of a glitching frame at 1080p.
/// </summary>
public sealed class GlitchCompositor : IDisposable
{
    /// <summary>Strips per frame height: four virtual pixels each at 720 lines.</summary>
    public const int StripCount = 180;

    private readonly BlendState[] channelWrites = new BlendState[(int)GlitchChannels.All + 1];

    public GlitchCompositor()
    {
        for (var mask = 0; mask < channelWrites.Length; mask++)
        {
            channelWrites[mask] = new BlendState
            {
                Name = $"glitch-channels-{mask}",
                ColorSourceBlend = Blend.BlendFactor,
                ColorDestinationBlend = Blend.InverseBlendFactor,
                AlphaSourceBlend = Blend.Zero,
                AlphaDestinationBlend = Blend.One,
                BlendFactor = FactorOf((GlitchChannels)mask),
            };
        }
    }

    /// <summary>Draws <paramref name="frame"/> into the current render target (of the same size) with the glitches applied.</summary>
    public void Compose(SpriteBatch batch, Texture2D frame, AnalogGlitch? analog, DigitalGlitch? digital)
    {
        var drift = analog?.ColorDriftOffset * frame.Width ?? 0f;
        if (MathF.Abs(drift) < 0.5f)
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            DrawStrips(batch, frame, analog, 0f);
            batch.End();
        }
        else
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            DrawStrips(batch, frame, analog, 0f);
            batch.End();
            batch.Begin(SpriteSortMode.Deferred, channelWrites[(int)GlitchChannels.Red], SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            DrawStrips(batch, frame, analog, drift);
            batch.End();
        }
        if (digital is { IsActive: true })
        {
            DrawBlocks(batch, frame, digital);
        }
    }

    public void Dispose()
    {
        foreach (var state in channelWrites)
        {
            state.Dispose();
        }
    }

    private static void DrawStrips(SpriteBatch batch, Texture2D frame, AnalogGlitch? analog, float extraShift)
    {
        var width = frame.Width;
        var height = frame.Height;
        var active = analog is { IsActive: true };
        var shake = active ? analog!.HorizontalShakeOffset * width : 0f;
        var jump = active ? (int)MathF.Round(analog!.VerticalJumpOffset * height) % height : 0;
        for (var strip = 0; strip < StripCount; strip++)
        {
            var top = strip * height / StripCount;
            var bottom = (strip + 1) * height / StripCount;
            if (bottom <= top)
            {
                continue;
            }
            var shift = shake + extraShift + (active ? analog!.ScanLineOffset(strip, StripCount) * width : 0f);
            var x = (int)MathF.Round(shift);
            // The strip shown at [top, bottom) comes from jump lines further down, wrapping at the bottom.
            var from = (top + jump) % height;
            var rows = bottom - top;
            var firstRows = Math.Min(rows, height - from);
            DrawWrapped(batch, frame, new Rectangle(0, from, width, firstRows), x, top);
            if (firstRows < rows)
            {
                DrawWrapped(batch, frame, new Rectangle(0, 0, width, rows - firstRows), x, top + firstRows);
            }
        }
    }

    /// <summary>Draws a full-width strip shifted by <paramref name="x"/>, with the part pushed off one side coming in at the other.</summary>
    private static void DrawWrapped(SpriteBatch batch, Texture2D frame, Rectangle source, int x, int y)
    {
        var width = frame.Width;
        x %= width;
        batch.Draw(frame, new Vector2(x, y), source, Color.White);
        if (x > 0)
        {
            batch.Draw(frame, new Vector2(x - width, y), source, Color.White);
        }
        else if (x < 0)
        {
            batch.Draw(frame, new Vector2(x + width, y), source, Color.White);
        }
    }

    private void DrawBlocks(SpriteBatch batch, Texture2D frame, DigitalGlitch digital)
    {
        var width = frame.Width;
        var height = frame.Height;
        var blocks = digital.Blocks;
        var current = GlitchChannels.None;
        var begun = false;
        for (var i = 0; i < blocks.Length; i++)
        {
            var block = blocks[i];
            if (block.Channels != current || !begun)
            {
                if (begun)
                {
                    batch.End();
                }
                current = block.Channels;
                batch.Begin(SpriteSortMode.Deferred, channelWrites[(int)current & (int)GlitchChannels.All], SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
                begun = true;
            }
            var source = new Rectangle((int)(block.X * width), (int)(block.Y * height), Math.Max(1, (int)(block.Width * width)), Math.Max(1, (int)(block.Height * height)));
            var target = new Vector2(source.X + block.ShiftX * width, source.Y + block.ShiftY * height);
            batch.Draw(frame, target, source, Color.White);
        }
        if (begun)
        {
            batch.End();
        }
    }

    /// <summary>1 in the channels to write, 0 elsewhere; the frame's alpha stays as it is.</summary>
    private static Color FactorOf(GlitchChannels channels) => new(
        (channels & GlitchChannels.Red) != 0 ? 255 : 0,
        (channels & GlitchChannels.Green) != 0 ? 255 : 0,
        (channels & GlitchChannels.Blue) != 0 ? 255 : 0,
        255);
}
