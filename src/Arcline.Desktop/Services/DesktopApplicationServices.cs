using Arcline.Platform.Services;

namespace Arcline.Desktop.Services;

/// <summary>
/// The application services of the desktop window. Fullscreen requests and quitting are
/// picked up by the window at its next frame, on its own thread of control.
/// </summary>
public sealed class DesktopApplicationServices : IApplicationServices
{
    private readonly AddressOpener addresses;
    private readonly Func<bool> isFullscreen;
    private readonly Action quit;

    public DesktopApplicationServices(string packageIdentifier, AddressOpener addresses, Func<bool> isFullscreen, Action quit)
    {
        PackageIdentifier = packageIdentifier;
        this.addresses = addresses;
        this.isFullscreen = isFullscreen;
        this.quit = quit;
    }

    public string PackageIdentifier { get; }

    public bool IsFullscreen => RequestedFullscreen ?? isFullscreen();

    /// <summary>The mode asked for and not switched to yet; the window clears it once it has switched.</summary>
    public bool? RequestedFullscreen { get; set; }

    public void OpenAddress(string address) => addresses.Open(address);

    public void RequestFullscreen(bool fullscreen) => RequestedFullscreen = fullscreen;

    public void Quit() => quit();
}
