using Arcline.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>Where a named picture is on the GPU: its page texture, its pixels there and, for stretchable pictures, the fixed border.</summary>
public readonly record struct DrawRegion(Texture2D Texture, Rectangle Source, NineSliceBorder? Border);
