using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// The screen glitches without shaders: the finished frame is redrawn into another target in
/// the bands of a <see cref="StripLayout"/>, each shifted sideways by the analog glitch's shake
/// and scan-line jitter and rolled up by its vertical jump (wrapping at the edges); with colour
/// drift the red channel is drawn again over the same bands, shifted further. The digital
/// glitch's blocks are then copied from the frame to their shifted places, writing only their
/// channels, one batch per channel set.
/// A channel is written alone by blending with a constant factor of 1 in that channel and 0 in
/// the others, not by colour write masks: a software rasteriser (Mesa's llvmpipe) takes a slow
/// path for those, which doubled the frame time of a glitching frame at 1080p.
/// </summary>
public sealed class GlitchCompositor : IDisposable
{
    private readonly BlendState[] channelWrites = new BlendState[(int)GlitchChannels.All + 1];
    private readonly StripLayout strips = new();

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

    /// <summary>Whether a frame needs composing at all: glitches at no strength cost no pass.</summary>
    public static bool IsNeeded(AnalogGlitch? analog, DigitalGlitch? digital) =>
        analog is { IsActive: true } || digital is { IsActive: true };

    /// <summary>Draws <paramref name="frame"/> into the current render target (of the same size) with the glitches applied.</summary>
    public void Compose(SpriteBatch batch, Texture2D frame, AnalogGlitch? analog, DigitalGlitch? digital)
    {
        var active = analog is { IsActive: true } ? analog : null;
        strips.Lay(frame.Width, frame.Height, active);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        DrawBands(batch, frame, 0);
        batch.End();
        var drift = (int)MathF.Round((active?.ColorDriftOffset ?? 0f) * frame.Width);
        // A drift that rounds to no pixel would draw the red channel again where it already is.
        if (drift != 0)
        {
            batch.Begin(SpriteSortMode.Deferred, channelWrites[(int)GlitchChannels.Red], SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            DrawBands(batch, frame, drift);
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

    private void DrawBands(SpriteBatch batch, Texture2D frame, int extraShift)
    {
        foreach (var band in strips.Bands)
        {
            DrawWrapped(batch, frame, new Rectangle(0, band.SourceTop, frame.Width, band.Rows), band.Shift + extraShift, band.Top);
        }
    }

    /// <summary>Draws a full-width band shifted by <paramref name="x"/>, with the part pushed off one side coming in at the other.</summary>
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
        // One batch per channel set rather than per change of channels between neighbours.
        for (var mask = (int)GlitchChannels.Red; mask <= (int)GlitchChannels.All; mask++)
        {
            var begun = false;
            foreach (var block in blocks)
            {
                if ((int)(block.Channels & GlitchChannels.All) != mask)
                {
                    continue;
                }
                if (!begun)
                {
                    batch.Begin(SpriteSortMode.Deferred, channelWrites[mask], SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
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
    }

    /// <summary>1 in the channels to write, 0 elsewhere; the frame's alpha stays as it is.</summary>
    private static Color FactorOf(GlitchChannels channels) => new(
        (channels & GlitchChannels.Red) != 0 ? 255 : 0,
        (channels & GlitchChannels.Green) != 0 ? 255 : 0,
        (channels & GlitchChannels.Blue) != 0 ? 255 : 0,
        255);
}
