namespace Arcline.Platform.Services;

/// <summary>Ends the application the way closing its window does: the frame in progress finishes and the store is closed.</summary>
public interface IApplicationQuit
{
    void Quit();
}
