namespace Arcline.Desktop.Services;

/// <summary>Starts a program with an argument list, never through a shell.</summary>
public interface IProcessStarter
{
    void Start(string program, IReadOnlyList<string> arguments);
}
