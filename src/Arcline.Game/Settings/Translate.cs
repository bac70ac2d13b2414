using Arcline.Game.Store;
using Arcline.Platform.Objects;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Game.Settings;

/// <summary>
/// A label in the player's language: each time its object is shown it takes the entry of
/// <see cref="texts"/> at the saved language index. A label already on screen keeps its
/// language until it is shown again; an index outside the table leaves the text as it is.
/// </summary>
public sealed class Translate : Component
{
    /// <summary>How many languages the game speaks; entry i of every table is language index i.</summary>
    public const int LanguageCount = 7;

    /// <summary>One string per language index.</summary>
    public string[] texts = [];

    /// <summary>The label on the same object; found when the component is created.</summary>
    public UiText? text;

    /// <summary>Adds a translation to <paramref name="label"/> with one string per language index.</summary>
    public static Translate Attach(UiText label, string[] translations)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (translations.Length != LanguageCount)
        {
            throw new ArgumentException($"a translated label needs {LanguageCount} strings, one per language; '{label.GameObject.Name}' has {translations.Length}", nameof(translations));
        }
        var translate = label.GameObject.AddComponent<Translate>();
        translate.texts = translations;
        translate.text = label;
        return translate;
    }

    protected override void Awake() => text ??= GetComponent<UiText>();

    protected override void OnEnable() => Show();

    /// <summary>Takes the saved language's entry now, as when the label is shown.</summary>
    public void Show()
    {
        if (Runtime.Services.Find<IKeyValueStore>() is not { } store || text is null)
        {
            return;
        }
        var language = store.GetInt(StoreKeys.Language, StoreKeys.LanguageAbsent);
        if (language < 0 || language >= texts.Length)
        {
            return;
        }
        text.Text = texts[language];
        text.Language = language;
    }
}
