using System.Reflection;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Sounds;

/// <summary>The recipe of every clip the game plays: each <see cref="GameSoundAttribute"/> method, wherever its thing lives.</summary>
public static class GameSounds
{
    /// <summary>
    /// Every clip, effects included, at CD rate: all the effects together hold barely a second's worth
    /// of the music's samples, so a lower rate would save little and dull hats, sparks and coins.
    /// </summary>
    public const int SampleRate = 44100;

    /// <summary>Ordered by name, so the library holds its clips in the same order on every run.</summary>
    public static IReadOnlyList<SoundRecipe> Recipes { get; } = FindIn(typeof(GameSounds).Assembly.GetTypes());

    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static SoundRecipe Recipe(string name) =>
        Recipes.FirstOrDefault(recipe => recipe.Name == name)
        ?? throw new KeyNotFoundException($"There is no sound named \"{name}\".");

    /// <exception cref="InvalidOperationException">A marked method has the wrong shape, or two claim the same name.</exception>
    public static IReadOnlyList<SoundRecipe> FindIn(IEnumerable<Type> types)
    {
        var found = new Dictionary<string, (SoundRecipe Recipe, MethodInfo Method)>(StringComparer.Ordinal);
        const BindingFlags statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var method in types.SelectMany(type => type.GetMethods(statics)))
        {
            if (method.GetCustomAttribute<GameSoundAttribute>() is not { } mark)
            {
                continue;
            }
            if (method.ReturnType != typeof(SoundBuffer) || method.GetParameters().Length != 0)
            {
                throw new InvalidOperationException($"{NameOf(method)} is marked as a sound but does not return a SoundBuffer from no arguments.");
            }
            if (found.TryGetValue(mark.Name, out var other))
            {
                throw new InvalidOperationException($"Both {NameOf(other.Method)} and {NameOf(method)} make the sound \"{mark.Name}\".");
            }
            found.Add(mark.Name, (new SoundRecipe(mark.Name, mark.Kind, method.CreateDelegate<Func<SoundBuffer>>()), method));
        }
        return found.Values.Select(entry => entry.Recipe).OrderBy(recipe => recipe.Name, StringComparer.Ordinal).ToArray();
    }

    private static string NameOf(MethodInfo method) => $"{method.DeclaringType?.FullName}.{method.Name}";
}
