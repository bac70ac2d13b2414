namespace Arcline.Art.Atlas;

/// <summary>A sprite drawn into its own straight-alpha RGBA buffer, waiting to be packed.</summary>
internal sealed record RenderedSprite(SpriteDefinition Definition, int Width, int Height, float PixelsPerUnit, byte[] Pixels);
