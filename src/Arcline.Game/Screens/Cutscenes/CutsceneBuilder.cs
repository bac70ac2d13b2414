using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Cutscenes;

/// <summary>
/// Builds a cutscene object from its content: full-screen pictures, a text box along the bottom
/// with the continue hint, and a skip button. The pictures are children of "Pictures" in order,
/// so a scene can add its own last picture (the end screen) after them.
/// </summary>
public static class CutsceneBuilder
{
    public const int SortingOrder = 40;
    public const string SkipButtonName = "Skip";
    public const string TextBoxName = "Text Box";
    public const string PicturesName = "Pictures";
    private static readonly Color Backdrop = new(6, 4, 12);
    private static readonly Color HintColor = new(255, 226, 170);
    private static readonly Vector2 TextBoxSize = new(1180f, 180f);
    private static readonly Vector2 TextBoxOffset = new(0f, -24f);
    private static readonly Vector2 TextInset = new(36f, 24f);
    private static readonly Vector2 HintBoxSize = new(320f, 40f);
    private static readonly Vector2 HintOffset = new(-30f, -10f);
    private static readonly Vector2 SkipSize = new(220f, 56f);
    private static readonly Vector2 SkipOffset = new(-24f, 24f);
    private const float TextSize = 28f;
    private const float HintSize = 24f;

    /// <param name="leadsTo">Build index loaded at the end, or 0 for a cutscene that belongs to the scene it plays in.</param>
    public static Cutscene Build(Scene scene, GameAssets assets, CutsceneContent content, int leadsTo, bool active = true)
    {
        var root = new GameObject("Cutscene");
        root.SetActive(active);
        scene.Add(root);
        return BuildInto(root, AudioSystem.Of(scene.Runtime).Mixer, assets, content, leadsTo);
    }

    /// <summary>Makes <paramref name="root"/> the cutscene, whether it is in a scene yet or still a level's template.</summary>
    public static Cutscene BuildInto(GameObject root, AudioMixer mixer, GameAssets assets, CutsceneContent content, int leadsTo)
    {
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<UiRect>().StretchToParent();
        // The backdrop catches every tap, so nothing under the cutscene reacts while it runs.
        root.AddComponent<UiImage>().Color = Backdrop;

        var pictures = ScreenStyle.Child(root, PicturesName);
        pictures.AddComponent<UiRect>().StretchToParent();
        foreach (var name in content.Pictures)
        {
            AddPicture(pictures, name);
        }

        var box = ScreenStyle.Child(root, TextBoxName);
        box.AddComponent<UiRect>().PlaceAt(new Vector2(0.5f, 1f), TextBoxOffset, TextBoxSize);
        var boxImage = box.AddComponent<UiImage>();
        boxImage.Sprite = GameSprites.Get(SpriteNames.Ui.Panel);
        boxImage.ImageType = ImageType.Sliced;
        boxImage.RaycastTarget = false;
        box.SetActive(false);

        var textObject = ScreenStyle.Child(box, "Text");
        var textRect = textObject.AddComponent<UiRect>();
        textRect.StretchToParent();
        textRect.SizeDelta = -2f * TextInset;
        var text = ScreenStyle.Label(textObject, "", TextSize);
        text.Bold = false;
        text.Alignment = TextAlignment.UpperLeft;

        var hint = ScreenStyle.Child(box, "Continue");
        hint.AddComponent<UiRect>().PlaceAt(new Vector2(1f, 1f), HintOffset, HintBoxSize);
        var hintText = ScreenStyle.Label(hint, "", HintSize);
        hintText.Color = HintColor;
        hintText.Alignment = TextAlignment.MiddleRight;
        hint.SetActive(false);

        var skip = ScreenStyle.Button(root, SkipButtonName, Vector2.Zero, SkipSize);
        skip.GetComponent<UiRect>()!.PlaceAt(new Vector2(1f, 0f), SkipOffset, SkipSize);
        // Enter and the gamepad's A turn the page; the focus on the skip button would end the story instead.
        skip.Navigable = false;

        var cutscene = root.AddComponent<Cutscene>();
        cutscene.delay = content.LetterDelay;
        cutscene.scene = leadsTo;
        cutscene.text = text;
        cutscene.skipText = skip.GetComponentInChildren<UiText>(includeInactive: true);
        cutscene.proceed = hint;
        cutscene.sprites = pictures;
        cutscene.audioMixer = mixer;
        cutscene.skipSprites = content.TimedPictures.Select(t => new SkipSprite { index = t.Picture, delay = t.Seconds }).ToArray();
        cutscene.languages = content.PagesByLanguage.Select(p => new Language { texts = p.ToArray() }).ToArray();
        skip.OnClick.AddListener(cutscene.EndCutscene);

        if (content.Music is { } music)
        {
            var source = root.AddComponent<AudioSource>();
            source.Clip = assets.Sounds.Get(music);
            source.Loop = true;
            source.PlayOnAwake = true;
            // The mixer's music level is muted while the cutscene runs; its own music follows the stored volume instead.
            source.OutputGroup = MixerGroup.Unrouted;
        }
        return cutscene;
    }

    /// <summary>A full-screen picture, hidden until the cutscene reaches it.</summary>
    public static GameObject AddPicture(GameObject pictures, string sprite)
    {
        var picture = ScreenStyle.Child(pictures, sprite);
        picture.AddComponent<UiRect>().StretchToParent();
        var image = picture.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        picture.SetActive(false);
        return picture;
    }
}
