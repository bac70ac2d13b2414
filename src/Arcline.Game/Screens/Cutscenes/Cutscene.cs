using System.Collections;
using System.Text;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Screens.Cutscenes;

/// <summary>
/// A piece of the story: pages typed letter by letter over a row of pictures, a tap for the next
/// page once the continue hint shows, a skip button that ends it at once. While it runs the
/// level's music and sounds are muted; it either removes itself and the scene goes on
/// (<see cref="scene"/> 0) or loads the scene with build index <see cref="scene"/>.
/// </summary>
public sealed class Cutscene : Component
{
    public const string MusicObjectName = "Music";

    /// <summary>Seconds per typed letter.</summary>
    public float delay;

    /// <summary>0: the cutscene belongs to the current scene; otherwise the build index loaded at its end.</summary>
    public int scene;

    public UiText? text;
    public UiText? skipText;

    /// <summary>The continue hint; its parent is the text box.</summary>
    public GameObject? proceed;

    /// <summary>Parent of the pictures, picture 0 first.</summary>
    public GameObject? sprites;

    public AudioMixer? audioMixer;
    public SkipSprite[] skipSprites = [];
    public Language[] languages = EmptyLanguages();

    public int indexText;
    public int indexSprite;
    public int indexLanguage;

    [NotCopied] private readonly StringBuilder typed = new();
    [NotCopied] private bool ended;

    /// <summary>The skip button's press, and where the last page leads.</summary>
    public void EndCutscene()
    {
        if (ended || !IsAlive)
        {
            return;
        }
        ended = true;
        StopAllCoroutines();
        var store = this.Store();
        var mixer = Mixer;
        if (scene != 0)
        {
            if (Scene.Find(MusicObjectName) is { } music)
            {
                Scene.Destroy(music);
            }
            StoredVolumes.Apply(store, mixer);
            AudioSystem.Of(Runtime).Paused = false;
            store.DeleteKey(StoreKeys.Checkpoint);
            Runtime.LoadScene(scene);
            return;
        }
        StoredVolumes.Apply(store, mixer);
        Scene.Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        ended = false;
        var store = this.Store();
        indexLanguage = store.GetInt(StoreKeys.Language, StoreKeys.LanguageAbsent);
        var hint = HintText;
        foreach (var label in new[] { text, skipText, hint })
        {
            if (label is not null)
            {
                label.Language = indexLanguage;
            }
        }
        if (CutsceneTexts.IsKnown(indexLanguage))
        {
            if (skipText is not null)
            {
                skipText.Text = CutsceneTexts.Skip[indexLanguage];
            }
            if (hint is not null)
            {
                hint.Text = CutsceneTexts.Continue[indexLanguage];
            }
        }
        else if (hint is not null)
        {
            hint.Text = "";
        }
        // Muted before the first page: a cutscene without pages ends in it and puts the stored
        // volumes back, which a mute after it would undo.
        StoredVolumes.Mute(Mixer);
        if (GetComponent<AudioSource>() is { } music)
        {
            music.Volume = store.GetFloat(StoreKeys.Music, StoreKeys.MusicAbsent);
        }
        StartCoroutine(TypePage());
    }

    protected override void Update()
    {
        if (ended || Runtime.Services.Find<InputState>() is not { } input)
        {
            return;
        }
        // Esc or B is the skip button's key: it skips mid-page as the button does.
        if (input.WentDown(GameAction.Cancel))
        {
            EndCutscene();
        }
        else if (proceed is { ActiveSelf: true } && (input.PrimaryPointerWentDown || input.WentDown(GameAction.Submit) || input.WentDown(GameAction.Jump)))
        {
            StartCoroutine(TypePage());
        }
    }

    private AudioMixer Mixer => audioMixer ?? AudioSystem.Of(Runtime).Mixer;

    private UiText? HintText => proceed?.GetComponent<UiText>() ?? proceed?.GetComponentInChildren<UiText>(includeInactive: true);

    /// <summary>Pages of the chosen language; an index no table knows reads the first language's pages.</summary>
    private string[] Pages
    {
        get
        {
            var index = indexLanguage >= 0 && indexLanguage < languages.Length ? indexLanguage : 0;
            return languages.Length == 0 ? [] : languages[index].texts;
        }
    }

    private IEnumerator TypePage()
    {
        var pages = Pages;
        if (indexText >= pages.Length)
        {
            EndCutscene();
            yield break;
        }
        StartCoroutine(ShowPictures());
        var page = pages[indexText];
        proceed?.SetActive(false);
        proceed?.Transform.Parent?.GameObject.SetActive(page.Length > 0);
        typed.Clear();
        if (text is not null)
        {
            text.Text = "";
        }
        indexText++;
        foreach (var letter in page)
        {
            typed.Append(letter);
            if (text is not null)
            {
                text.Text = typed.ToString();
            }
            yield return new WaitForSeconds(delay);
        }
        proceed?.SetActive(true);
    }

    private IEnumerator ShowPictures()
    {
        while (true)
        {
            if (indexSprite > 0)
            {
                Picture(indexSprite - 1)?.SetActive(false);
            }
            Picture(indexSprite)?.SetActive(true);
            var shown = indexSprite++;
            var timed = Array.Find(skipSprites, s => s.index == shown);
            if (timed is null)
            {
                yield break;
            }
            yield return new WaitForSeconds(timed.delay);
        }
    }

    private GameObject? Picture(int index) =>
        sprites is not null && index >= 0 && index < sprites.Transform.ChildCount ? sprites.Transform.GetChild(index).GameObject : null;

    private static Language[] EmptyLanguages()
    {
        var empty = new Language[CutsceneTexts.LanguageCount];
        for (var i = 0; i < empty.Length; i++)
        {
            empty[i] = new Language();
        }
        return empty;
    }
}
