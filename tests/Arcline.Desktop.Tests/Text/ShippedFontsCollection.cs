/*
 * Lets the text test classes share one ShippedFonts instance through its name.
 */
namespace Arcline.Desktop.Tests.Text;

[CollectionDefinition(Name)]
public sealed class ShippedFontsCollection : ICollectionFixture<ShippedFonts>
{
    public const string Name = "Shipped fonts";
}
