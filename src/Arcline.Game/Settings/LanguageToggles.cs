using Arcline.Game.Screens.Menu;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Settings;

/// <summary>Seven language chips in two rows, each named and labelled in its own language, one of them on at a time.</summary>
public static class LanguageToggles
{
    private const int PerRow = 4;
    private static readonly Vector2 ChipSize = new(180f, 52f);
    private static readonly Vector2 Spacing = new(192f, 64f);

    /// <summary>The chips around <paramref name="centre"/>; entry i is language index i, and a chip going on calls <paramref name="select"/> with its index.</summary>
    public static Toggle[] Add(GameObject parent, Vector2 centre, Action<int> select)
    {
        var group = parent.AddComponent<ToggleGroup>();
        var toggles = new Toggle[Translate.LanguageCount];
        for (var index = 0; index < toggles.Length; index++)
        {
            var row = index / PerRow;
            var inRow = row == 0 ? PerRow : toggles.Length - PerRow;
            var column = index % PerRow;
            var x = (column - (inRow - 1) / 2f) * Spacing.X;
            var y = (row - 0.5f) * Spacing.Y;
            var language = index;
            var toggle = MenuPanels.Toggle(parent, LanguageNames.OwnNames[index], LanguageNames.OwnNames[index], language, centre + new Vector2(x, y), ChipSize);
            toggle.Group = group;
            toggle.OnValueChanged.AddListener(on =>
            {
                if (on)
                {
                    select(language);
                }
            });
            toggles[index] = toggle;
        }
        return toggles;
    }
}
