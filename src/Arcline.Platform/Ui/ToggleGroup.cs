using Arcline.Platform.Objects;

namespace Arcline.Platform.Ui;

/// <summary>Keeps at most one of its toggles on (the language choice); a toggle joins by naming the group.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may turn the toggle that is on off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The first toggle of this group in the scene that is on.</summary>
    public Toggle? ActiveToggle => Members().FirstOrDefault(t => t.IsOn);

    internal void TurnOffOthers(Toggle winner, bool notify)
    {
        foreach (var toggle in Members())
        {
            if (toggle == winner)
            {
                continue;
            }
            if (notify)
            {
                toggle.IsOn = false;
            }
            else
            {
                toggle.SetIsOnWithoutNotify(false);
            }
        }
    }

    // A fresh list each time: handlers run while it is walked may switch toggles or objects.
    private List<Toggle> Members()
    {
        var members = new List<Toggle>();
        if (GameObject.Scene is not { } scene)
        {
            return members;
        }
        foreach (var go in scene.Objects)
        {
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Toggle { IsAlive: true } toggle && toggle.Group == this)
                {
                    members.Add(toggle);
                }
            }
        }
        return members;
    }
}
