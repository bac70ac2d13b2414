/*
 * Checks that loading fonts from a folder without them fails with an error naming the file.
 */
using Arcline.Desktop.Text;

namespace Arcline.Desktop.Tests.Text;

public sealed class FontSetTests
{
    [Fact]
    public void MissingFontFile_IsAnErrorNamingTheFile()
    {
        var emptyFolder = Directory.CreateTempSubdirectory("arcline-fonts-").FullName;
        try
        {
            var error = Assert.Throws<FileNotFoundException>(() => FontSet.LoadFrom(emptyFolder));

            // All the fonts are missing here, and the regular Latin one is the file reported.
            Assert.Equal(Path.Combine(emptyFolder, "NotoSans-Regular.ttf"), error.FileName);
            Assert.Contains("NotoSans-Regular.ttf", error.Message);
        }
        finally
        {
            Directory.Delete(emptyFolder, recursive: true);
        }
    }
}
