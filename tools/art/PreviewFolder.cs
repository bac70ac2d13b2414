namespace Arcline.Tools.Art;

/// <summary>Where one run writes its pictures; a fresh folder unless one is named, so runs never overwrite each other.</summary>
internal sealed class PreviewFolder(string path)
{
    public string Path { get; } = Directory.CreateDirectory(path).FullName;

    public static PreviewFolder Fresh() => new(Directory.CreateTempSubdirectory("arcline-art-").FullName);

    public string File(string name) => System.IO.Path.Combine(Path, name);
}
