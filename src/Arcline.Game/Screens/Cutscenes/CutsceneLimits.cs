namespace Arcline.Game.Screens.Cutscenes;

/// <summary>Bounds on a cutscene file, far above a real cutscene (a dozen pages of a few lines each).</summary>
public static class CutsceneLimits
{
    public const int MaxFileBytes = 256 * 1024;
    public const int MaxPages = 64;
    public const int MaxPageLength = 2000;
    public const int MaxPictures = 64;

    /// <summary>Seconds per letter: slower than this reads as a hang.</summary>
    public const float MaxLetterDelay = 1f;

    /// <summary>Seconds a timed picture may stay before the next follows.</summary>
    public const float MaxPictureSeconds = 60f;
}
