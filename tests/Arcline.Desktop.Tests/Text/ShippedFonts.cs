using Arcline.Desktop.Text;

namespace Arcline.Desktop.Tests.Text;

/// <summary>The fonts from the test output folder, loaded once for all text tests.</summary>
public sealed class ShippedFonts : IDisposable
{
    public ShippedFonts()
    {
        Fonts = FontSet.LoadShipped();
        Shaper = new TextShaper(Fonts);
    }

    public FontSet Fonts { get; }

    public TextShaper Shaper { get; }

    public void Dispose()
    {
        Shaper.Dispose();
        Fonts.Dispose();
    }
}
