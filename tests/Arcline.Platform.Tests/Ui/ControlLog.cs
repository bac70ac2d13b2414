/*
 * Collects the reports of several buttons in one list, so a test can check their order across
 * buttons.
 */
using Arcline.Platform.Ui;

namespace Arcline.Platform.Tests.Ui;

/// <summary>Records what a button reported, as "name.press", "name.release", "name.click".</summary>
internal sealed class ControlLog
{
    public List<string> Entries { get; } = new();

    /// <summary>
    /// Returns the button it was given, so the call can wrap the button's creation.
    /// </summary>
    public Button Watch(Button button, string name)
    {
        button.OnPress.AddListener(() => Entries.Add($"{name}.press"));
        button.OnRelease.AddListener(() => Entries.Add($"{name}.release"));
        button.OnClick.AddListener(() => Entries.Add($"{name}.click"));
        return button;
    }
}
