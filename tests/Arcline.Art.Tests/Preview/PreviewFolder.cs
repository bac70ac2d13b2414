/*
 * Creates one fixed folder under the system's temp path and names files inside it.
 */
namespace Arcline.Art.Tests.Preview;

internal static class PreviewFolder
{
    public static string Path { get; } = Directory.CreateDirectory(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "arcline-art")).FullName;

    public static string File(string name) => System.IO.Path.Combine(Path, name);
}
