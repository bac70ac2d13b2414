namespace Arcline.Platform.Services;

/// <summary>How the player wants the controls shown; the host fills it from its settings.</summary>
public sealed class ControlPreferences
{
    /// <summary>Keep on-screen buttons up even after a keyboard or gamepad is used.</summary>
    public bool AlwaysShowOnScreenControls { get; set; }
}
