namespace Arcline.Platform.Services;

/// <summary>Whether the game's window has the player's attention; the host keeps it current.</summary>
public sealed class ApplicationFocus
{
    public bool HasFocus { get; set; } = true;
}
