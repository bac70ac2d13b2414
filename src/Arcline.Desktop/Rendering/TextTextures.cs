using Arcline.Desktop.Text;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// Label textures by (text, style): each distinct label is shaped and rasterised once and
/// uploaded once; textures no label has used for a while are released.
/// </summary>
public sealed class TextTextures : IDisposable
{
    /// <summary>Frames a texture may go unused before it is released (ten seconds at 60 Hz).</summary>
    public const int IdleFramesBeforeRelease = 600;

    private const int SweepInterval = 120;

    private readonly GraphicsDevice device;
    private readonly ShapedTextRasterizer rasterizer;
    private readonly Dictionary<(string Text, TextStyle Style), TextTexture> textures = new();
    private readonly List<(string, TextStyle)> idle = new();

    public TextTextures(GraphicsDevice device, ShapedTextRasterizer rasterizer)
    {
        this.device = device;
        this.rasterizer = rasterizer;
    }

    public int Count => textures.Count;

    public TextTexture Get(string text, TextStyle style, long frame)
    {
        if (!textures.TryGetValue((text, style), out var texture))
        {
            texture = Upload(text, style);
            textures[(text, style)] = texture;
        }
        texture.LastUsedFrame = frame;
        return texture;
    }

    /// <summary>Releases what has been idle too long; cheap on most frames.</summary>
    public void Sweep(long frame)
    {
        if (frame % SweepInterval != 0)
        {
            return;
        }
        foreach (var (key, texture) in textures)
        {
            if (frame - texture.LastUsedFrame > IdleFramesBeforeRelease)
            {
                idle.Add(key);
            }
        }
        foreach (var key in idle)
        {
            textures[key].Texture.Dispose();
            textures.Remove(key);
        }
        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            texture.Texture.Dispose();
        }
        textures.Clear();
    }

    private TextTexture Upload(string text, TextStyle style)
    {
        var image = rasterizer.Rasterize(text, style);
        // The image does not say where the first line's ascent starts; the shaped layout does.
        var shaped = rasterizer.Shaper.Shape(text, style);
        var texture = new Texture2D(device, image.Width, image.Height, mipmap: false, SurfaceFormat.Color);
        texture.SetData(image.Pixels);
        return new TextTexture(texture, image.OriginX, image.Baseline - shaped.Ascent, shaped.Width, shaped.Height);
    }
}
