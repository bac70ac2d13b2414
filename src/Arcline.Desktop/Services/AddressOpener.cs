using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Arcline.Desktop.Services;

/// <summary>
/// Hands web addresses to the desktop's own opener (xdg-open, open, explorer). Only https:
/// pages are opened; a market: store address has no handler on a desktop and becomes the
/// store's https page when the build gives one. Anything else is refused with one log line.
/// </summary>
public sealed class AddressOpener
{
    private const string MarketScheme = "market";

    private readonly IProcessStarter starter;
    private readonly string opener;
    private readonly string storePageAddress;
    private readonly Action<string> log;

    /// <param name="storePageAddress">The https page a market: address stands for; empty when the build has none.</param>
    public AddressOpener(IProcessStarter starter, string opener, string storePageAddress, Action<string> log)
    {
        this.starter = starter;
        this.opener = opener;
        this.storePageAddress = storePageAddress;
        this.log = log;
    }

    /// <summary>The platform's own opener program.</summary>
    public static string DesktopOpener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Open(string address)
    {
        if (WebAddress(address) is not { } page)
        {
            return;
        }
        try
        {
            starter.Start(opener, [page]);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or ExternalException)
        {
            log($"cannot open {page}: {opener} did not start ({e.Message})");
        }
    }

    /// <summary>The https address to open for <paramref name="address"/>, or null (logged) when there is none.</summary>
    public string? WebAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            log($"refused to open '{address}': not an address");
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host))
        {
            return uri.AbsoluteUri;
        }
        if (uri.Scheme == MarketScheme)
        {
            if (Uri.TryCreate(storePageAddress, UriKind.Absolute, out var store) && store.Scheme == Uri.UriSchemeHttps)
            {
                return store.AbsoluteUri;
            }
            log($"cannot open '{address}': a desktop has no app store and the build settings give no store page");
            return null;
        }
        log($"refused to open '{address}': only https: and market: addresses are opened");
        return null;
    }
}
