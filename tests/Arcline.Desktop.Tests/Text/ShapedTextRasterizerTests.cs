/*
 * Rasterizes short labels with the shipped fonts and checks the pixels, the metrics and the image
 * cache. Each test builds its own rasterizer over the font set shared by the collection, so cached
 * images never carry over from one test to another. Pixels and RowHasInk read the raw buffer,
 * which holds rows from the top down with four bytes a pixel: red, green, blue, alpha.
 */
using Arcline.Desktop.Text;
using SkiaSharp;

namespace Arcline.Desktop.Tests.Text;

[Collection(ShippedFontsCollection.Name)]
public sealed class ShapedTextRasterizerTests(ShippedFonts shipped)
{
    private const byte Opaque = 255;

    [Theory]
    [InlineData("Successful purchase", TextLanguage.English)]
    [InlineData("Успешная покупка", TextLanguage.Russian)]
    [InlineData("सफल खरीद", TextLanguage.Hindi)]
    [InlineData("購入成功", TextLanguage.Japanese)]
    [InlineData("成功購買", TextLanguage.Chinese)]
    public void Label_IsWhiteInkOnTransparentPremultiplied(string text, TextLanguage language)
    {
        using var rasterizer = new ShapedTextRasterizer(shipped.Fonts);

        var image = rasterizer.Rasterize(text, new TextStyle(24) { Language = language });

        // The buffer has no padding at the row ends; both helpers below rely on that.
        Assert.Equal(image.Width * image.Height * RasterizedText.BytesPerPixel, image.Pixels.Length);
        Assert.True(image.Width >= image.LayoutWidth);
        var pixels = Pixels(image).ToList();
        Assert.Contains(pixels, pixel => pixel == (Opaque, Opaque, Opaque, Opaque));
        Assert.Contains(pixels, pixel => pixel.A == 0);
        // Premultiplied white has all four bytes equal: at half cover it is (128, 128, 128, 128),
        // while straight alpha would give (255, 255, 255, 128) and fail here.
        Assert.All(pixels, pixel => Assert.True(pixel.R == pixel.A && pixel.G == pixel.A && pixel.B == pixel.A));
    }

    [Fact]
    public void Baseline_SitsUnderTheInkOfALabelWithoutDescenders()
    {
        using var rasterizer = new ShapedTextRasterizer(shipped.Fonts);

        var image = rasterizer.Rasterize("MENU", 40, bold: true);

        // Capitals end at the baseline, so ink must stop there. The baseline row itself is not
        // checked, since rounding and soft edges can leave it either way.
        var baselineRow = (int)MathF.Round(image.Baseline);
        Assert.True(RowHasInk(image, baselineRow - 1), "ink just above the baseline");
        Assert.False(RowHasInk(image, baselineRow + 1), "no ink below the baseline");
        Assert.Equal(1, image.LineCount);
    }

    [Fact]
    public void Outline_SurroundsTheFillInItsColourAndWidensTheImage()
    {
        using var rasterizer = new ShapedTextRasterizer(shipped.Fonts);
        const float outlineWidth = 3;
        var plain = rasterizer.Rasterize("Skip", new TextStyle(32));

        var outlined = rasterizer.Rasterize("Skip", new TextStyle(32) { Outline = SKColors.Black, OutlineWidth = outlineWidth });

        // The outline adds its width on both sides, so a width of 3 needs at least 6 more pixels
        // across and down.
        Assert.True(outlined.Width >= plain.Width + 2 * outlineWidth);
        Assert.True(outlined.Height >= plain.Height + 2 * outlineWidth);
        var pixels = Pixels(outlined).ToList();
        // Solid black can only come from the outline and solid white only from the fill, so
        // finding both shows that neither covers the other.
        Assert.Contains(pixels, pixel => pixel == (0, 0, 0, Opaque));
        Assert.Contains(pixels, pixel => pixel == (Opaque, Opaque, Opaque, Opaque));
    }

    [Fact]
    public void EmptyText_GivesOneTransparentPixel()
    {
        using var rasterizer = new ShapedTextRasterizer(shipped.Fonts);

        var image = rasterizer.Rasterize("", 24);

        // An empty label still has to give an image with a width and a height, so callers get no
        // zero-sized picture.
        Assert.True(image.Width >= 1 && image.Height >= 1);
        Assert.All(image.Pixels, value => Assert.Equal(0, value));
    }

    [Fact]
    public void EqualTextAndStyle_ReuseTheCachedImage()
    {
        using var rasterizer = new ShapedTextRasterizer(shipped.Fonts);

        var first = rasterizer.Rasterize("Later", new TextStyle(24) { Bold = true });

        // The style is built anew here, so a hit shows that the cache compares styles by content.
        // A change in either the style or the text must miss.
        Assert.Same(first, rasterizer.Rasterize("Later", new TextStyle(24) { Bold = true }));
        Assert.NotSame(first, rasterizer.Rasterize("Later", new TextStyle(24)));
        Assert.NotSame(first, rasterizer.Rasterize("Later!", new TextStyle(24) { Bold = true }));
    }

    [Fact]
    public void FullCache_DropsTheLeastRecentlyUsedImage()
    {
        using var rasterizer = new ShapedTextRasterizer(shipped.Fonts, cacheCapacity: 2);
        var menu = rasterizer.Rasterize("Menu", 24);
        var skip = rasterizer.Rasterize("Skip", 24);
        // Asking for Menu again makes Skip the least recently used, so Later pushes out Skip. A
        // cache that dropped the oldest entry would lose Menu instead.
        rasterizer.Rasterize("Menu", 24);

        rasterizer.Rasterize("Later", 24);

        Assert.Equal(2, rasterizer.CachedCount);
        // Menu has to be checked before Skip: drawing Skip again fills a place in the full cache,
        // and without this use Menu would be the one dropped.
        Assert.Same(menu, rasterizer.Rasterize("Menu", 24));
        Assert.NotSame(skip, rasterizer.Rasterize("Skip", 24));
    }

    private static IEnumerable<(byte R, byte G, byte B, byte A)> Pixels(RasterizedText image)
    {
        for (var i = 0; i < image.Pixels.Length; i += RasterizedText.BytesPerPixel)
        {
            yield return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
        }
    }

    private static bool RowHasInk(RasterizedText image, int row)
    {
        // In an image 10 pixels wide, the alpha of pixel 3 in row 2 is at 2 * 10 * 4 + 3 * 4 + 3 =
        // 95.
        var rowStart = row * image.Width * RasterizedText.BytesPerPixel;
        for (var x = 0; x < image.Width; x++)
        {
            if (image.Pixels[rowStart + x * RasterizedText.BytesPerPixel + 3] > 0)
            {
                return true;
            }
        }
        return false;
    }
}
