namespace Arcline.Game.Screens.LevelSelect;

/// <summary>
/// How the level buttons fall into the four locations. A location opens when "Levels" passes
/// its threshold, which is the moment its first level button unlocks: button n (from 0) unlocks
/// at "Levels" n + 2, so a location opening above threshold t starts at button t - 1.
/// </summary>
public static class LevelSelectLayout
{
    public const int SecondLocationAfter = 10;
    public const int ThirdLocationAfter = 20;
    public const int FourthLocationAfter = 28;
    public const int LocationCount = 4;

    /// <summary>The levels the story is planned to have; the buttons of those not yet made show as locked slots.</summary>
    public const int PlannedLevels = 30;

    private static readonly int[] Thresholds = [SecondLocationAfter, ThirdLocationAfter, FourthLocationAfter];

    /// <summary>The location (0 to 3) of the level button at <paramref name="button"/>, counted from 0.</summary>
    public static int LocationOf(int button)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        var location = 0;
        while (location < Thresholds.Length && button >= Thresholds[location] - 1)
        {
            location++;
        }
        return location;
    }

    /// <summary>The level buttons (from 0) of a location among <paramref name="levelCount"/> levels.</summary>
    public static IEnumerable<int> ButtonsOf(int location, int levelCount) =>
        Enumerable.Range(0, levelCount).Where(b => LocationOf(b) == location);
}
