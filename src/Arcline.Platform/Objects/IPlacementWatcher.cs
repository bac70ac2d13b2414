namespace Arcline.Platform.Objects;

/// <summary>
/// Told when the world placement of a watched transform may have changed (it, an ancestor or its
/// parent changed) or its object's layer did, so a system can keep a list of what to look at
/// instead of reading everything it follows each frame.
/// </summary>
internal interface IPlacementWatcher
{
    void PlacementChanged();
}
