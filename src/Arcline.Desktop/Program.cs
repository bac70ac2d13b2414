using Arcline.Desktop.Audio;
using Arcline.Desktop.Hosting;

namespace Arcline.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"{CommandLine.ProgramName}: {parsed.Error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitCodes.Usage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Success;
        }
        if (options.AudioSelfTestDecibels is { } decibels)
        {
            return AudioSelfTest.Run(decibels, Console.Error.WriteLine);
        }
        return ExitCodes.Success;
    }
}
