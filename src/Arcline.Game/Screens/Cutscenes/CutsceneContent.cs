namespace Arcline.Game.Screens.Cutscenes;

/// <summary>
/// One cutscene as its content file describes it: the pictures by art name, the pages per
/// language index, and either the scene it leads to or none (it belongs to the scene it plays in).
/// </summary>
public sealed record CutsceneContent(
    float LetterDelay,
    string? LeadsTo,
    string? Music,
    IReadOnlyList<string> Pictures,
    IReadOnlyList<TimedPicture> TimedPictures,
    IReadOnlyList<IReadOnlyList<string>> PagesByLanguage);
