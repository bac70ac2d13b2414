namespace Arcline.Art.Catalog;

/// <summary>The story's full-screen pictures and the level select's padlock.</summary>
public static class IllustrationNames
{
    public const string OutpostAtDusk = "illustration/outpost_dusk";
    public const string Hero = "illustration/hero";
    public const string Threat = "illustration/threat";
    public const string Radio = "illustration/radio";
    public const string Padlock = "ui/padlock";

    /// <summary>A cutscene picture fills a 16:9 screen.</summary>
    public const float PictureWidth = 16f;
    public const float PictureHeight = 9f;
    public const float PadlockWidth = 0.6f;
    public const float PadlockHeight = 0.72f;
}
