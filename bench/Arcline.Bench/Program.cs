/*
 * Finds the concrete IBenchmark types in this assembly by reflection and runs the one named by the
 * first argument, passing on the rest. A new benchmark needs only a parameterless constructor to
 * be listed. Without a matching name, case included, usage goes to standard error and the result
 * is 2.
 */
using System.Reflection;

namespace Arcline.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();

        var chosen = args.Length > 0 ? benchmarks.FirstOrDefault(b => b.Name == args[0]) : null;
        if (chosen is null)
        {
            Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Arcline.Bench -- NAME [options]");
            foreach (var b in benchmarks)
            {
                Console.Error.WriteLine($"  {b.Name,-12} {b.Description}");
            }
            return 2;
        }
        return chosen.Run(args[1..]);
    }
}
