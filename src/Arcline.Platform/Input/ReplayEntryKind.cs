namespace Arcline.Platform.Input;

/// <summary>What one line of a replay says about its frame.</summary>
public enum ReplayEntryKind
{
    /// <summary>From this frame on, each frame lasts <see cref="ReplayEntry.Seconds"/> (until the next such entry).</summary>
    FrameTime,

    /// <summary>The kind of device the player used last changed.</summary>
    Device,

    /// <summary>The window gained (<see cref="ReplayEntry.Down"/>) or lost the player's attention, which pauses play.</summary>
    Focus,

    /// <summary>A game action went down or up.</summary>
    Action,

    /// <summary>A pointer went down, moved or came up.</summary>
    Pointer,

    /// <summary>The recorded run ended after this frame.</summary>
    End,
}
