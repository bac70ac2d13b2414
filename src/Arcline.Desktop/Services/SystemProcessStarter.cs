using System.Diagnostics;

namespace Arcline.Desktop.Services;

/// <summary>Starts the program as a child process; the game does not wait for it.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        using var process = Process.Start(info);
    }
}
