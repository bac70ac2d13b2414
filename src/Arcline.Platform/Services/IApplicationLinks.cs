namespace Arcline.Platform.Services;

/// <summary>Addresses handed to the platform (a browser, an app store), and the app's own package identifier in that store.</summary>
public interface IApplicationLinks
{
    string PackageIdentifier { get; }

    void Open(string address);
}
