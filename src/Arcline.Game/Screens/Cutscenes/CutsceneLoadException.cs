namespace Arcline.Game.Screens.Cutscenes;

/// <summary>A cutscene file that cannot be shown, with the file and what is wrong in it.</summary>
public sealed class CutsceneLoadException : Exception
{
    public CutsceneLoadException(string file, string problem, Exception? inner = null)
        : base($"{file}: {problem}", inner)
    {
        File = file;
        Problem = problem;
    }

    public string File { get; }

    public string Problem { get; }
}
