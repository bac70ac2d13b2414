namespace Arcline.Platform.Services;

/// <summary>
/// What the game asks of the application around it. The host plugs one in; without one (tests,
/// headless replays) the game's requests simply go unanswered.
/// </summary>
public interface IApplicationServices
{
    /// <summary>The game's own identifier in the app stores, as the build settings give it.</summary>
    string PackageIdentifier { get; }

    /// <summary>Whether the game fills the screen now.</summary>
    bool IsFullscreen { get; }

    /// <summary>Hands an address to the platform's link opener; an address it must not open is refused.</summary>
    void OpenAddress(string address);

    /// <summary>Asks for the window or the whole screen; the host switches at its next frame.</summary>
    void RequestFullscreen(bool fullscreen);

    /// <summary>Ends the application the normal way, saved progress closed behind it.</summary>
    void Quit();
}
