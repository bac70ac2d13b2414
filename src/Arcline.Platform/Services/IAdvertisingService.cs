namespace Arcline.Platform.Services;

/// <summary>The outside advertising service, as far as the game uses it before any advert is requested.</summary>
public interface IAdvertisingService
{
    /// <summary>Starts the service for the game's advertising application; called on every arrival in the menu.</summary>
    void Initialize(string applicationIdentifier);
}
