using Arcline.Platform.Services;

namespace Arcline.Desktop.Hosting;

/// <summary>The game's quit button: asks the window to close after this frame, which disposes the session and so closes the store.</summary>
public sealed class HostQuit(Action requestExit) : IApplicationQuit
{
    public void Quit() => requestExit();
}
