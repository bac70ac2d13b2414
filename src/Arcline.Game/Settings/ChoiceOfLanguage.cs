using Arcline.Game.Store;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Settings;

/// <summary>The language choice of the settings: one toggle per language index, the saved one on.</summary>
public sealed class ChoiceOfLanguage : Component
{
    /// <summary>Entry i stands for language index i.</summary>
    public Toggle[] toggles = [];

    /// <summary>A toggle going on: stores its index as the game's language.</summary>
    public void Select(int index) => this.Store().SetInt(StoreKeys.Language, index);

    protected override void Awake()
    {
        var saved = this.Store().GetInt(StoreKeys.Language, StoreKeys.LanguageAbsent);
        if (saved >= 0 && saved < toggles.Length)
        {
            toggles[saved].IsOn = true;
        }
    }
}
