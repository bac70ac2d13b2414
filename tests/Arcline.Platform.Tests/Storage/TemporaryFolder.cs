namespace Arcline.Platform.Tests.Storage;

/// <summary>A fresh folder under the system temp folder, deleted with everything in it on dispose.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "arcline-store-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string DatabasePath => Combine(Arcline.Platform.Storage.StoreLocation.FileName);

    public string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    /// <summary>Files whose names start with the database's name followed by the set-aside marker.</summary>
    public string[] SetAsideFiles() => Directory.GetFiles(Path, Arcline.Platform.Storage.StoreLocation.FileName + ".corrupt-*");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A child process may still be letting go of a file; the temp folder gets cleaned anyway.
        }
    }
}
