using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Rendering;

/// <summary>The runtime's colours are straight alpha; SpriteBatch blends premultiplied.</summary>
public static class Premultiply
{
    public static Color Of(Color straight)
    {
        var a = straight.A;
        return new Color((byte)((straight.R * a + 127) / 255), (byte)((straight.G * a + 127) / 255), (byte)((straight.B * a + 127) / 255), a);
    }
}
