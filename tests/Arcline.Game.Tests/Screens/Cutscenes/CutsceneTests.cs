/*
 * Drives cutscenes through a simulated stage and checks what a player would see and hear. A test
 * describes one or more cutscenes with Add, builds the scene with Open, then moves time with RunTo
 * or Step and input with Tap, reading typed text, pictures, hint and mixer levels in between.
 * Order matters: stored volumes and language are written before Open, because the cutscene picks
 * them up as it starts. Pictures are named by zero-based index, and several tests check just
 * before and just after a due time.
 */
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Game.Tests.Screens.Cutscenes;

public class CutsceneTests
{
    private const string Name = "Cutscene";

    [Fact]
    public void A_page_is_typed_one_letter_per_delay_and_the_hint_follows_the_last_letter()
    {
        var stage = new CutsceneStage();
        // With 0.05 s per letter, "a" stands at time 0, "b" is due at 0.05 and the hint at 0.1.
        // The checks at 0.04 and 0.06 bracket the second letter. The hint therefore waits one more
        // delay after the last letter instead of appearing with it.
        stage.Add(Name, ["ab", "c"], pictures: 2, delay: 0.05f);
        stage.Open();

        Assert.Equal("a", stage.Typed(Name));
        stage.RunTo(0.04);
        Assert.Equal("a", stage.Typed(Name));
        stage.RunTo(0.06);
        Assert.Equal("ab", stage.Typed(Name));
        Assert.False(stage.HintShown(Name));
        stage.RunTo(0.09);
        Assert.False(stage.HintShown(Name));
        // Each wait ends in the first frame at or after its time: up to a frame late per letter.
        stage.RunTo(0.1 + 2 * CutsceneStage.FrameTime);
        Assert.True(stage.HintShown(Name));
    }

    [Fact]
    public void Taps_while_typing_do_nothing_and_a_tap_on_the_hint_types_the_next_page_over_the_next_picture()
    {
        var stage = new CutsceneStage();
        stage.Add(Name, ["abcd", "xy"], pictures: 2, delay: 0.05f);
        stage.Open();
        // This tap lands while the first page is still typing, so neither text nor picture may
        // move.
        stage.Tap();
        Assert.StartsWith("a", stage.Typed(Name));
        Assert.Equal([0], stage.ShownPictures(Name));

        // Four letters at 0.05 s need about 0.2 s plus up to a frame of lateness for each, so 0.3
        // s is enough for the hint to wait for the tap.
        stage.RunTo(0.3);
        stage.Tap();

        Assert.Equal("x", stage.Typed(Name));
        Assert.False(stage.HintShown(Name));
        Assert.Equal([1], stage.ShownPictures(Name));
    }

    [Fact]
    public void An_empty_page_hides_the_text_box_changes_the_picture_and_shows_the_hint_at_once()
    {
        var stage = new CutsceneStage();
        stage.Add(Name, ["a", ""], pictures: 2, delay: 0.05f);
        stage.Open();
        stage.RunTo(0.1);
        // The box is checked as active on the page with text first, so that its absence after the
        // tap can only come from the empty page.
        Assert.True(stage.Object($"{Name}/Text Box").ActiveSelf);

        stage.Tap();

        Assert.False(stage.Object($"{Name}/Text Box").ActiveSelf);
        Assert.True(stage.HintShown(Name));
        Assert.Equal([1], stage.ShownPictures(Name));
    }

    [Fact]
    public void A_timed_picture_gives_way_by_itself_and_a_tap_before_it_moves_the_picture_as_well()
    {
        // Index 2 is the third picture, reached after two taps. It gives way after 1.5 s without a
        // tap, which is why four pages are paired with five pictures.
        var timed = new[] { new SkipSprite { index = 2, delay = 1.5f } };
        var waiting = new CutsceneStage();
        waiting.Add(Name, ["a", "b", "c", "d"], pictures: 5, delay: 0.01f, timed: timed);
        waiting.Open();
        waiting.RunTo(0.1);
        waiting.Tap();
        waiting.RunTo(0.2);
        waiting.Tap();
        // The clock is read right after the tap that brings the timed picture, so the 1.5 s are
        // measured from its appearance and not from the start of the scene.
        var third = waiting.Runtime.Clock.Time;
        Assert.Equal([2], waiting.ShownPictures(Name));

        // 1.45 and 1.55 lie on either side of the 1.5 s delay: the picture must hold at the first
        // and be gone at the second.
        waiting.RunTo(third + 1.45);
        Assert.Equal([2], waiting.ShownPictures(Name));
        waiting.RunTo(third + 1.55);
        Assert.Equal([3], waiting.ShownPictures(Name));

        var hurried = new CutsceneStage();
        hurried.Add(Name, ["a", "b", "c", "d"], pictures: 5, delay: 0.01f, timed: timed);
        hurried.Open();
        hurried.RunTo(0.1);
        hurried.Tap();
        hurried.RunTo(0.2);
        hurried.Tap();
        var start = hurried.Runtime.Clock.Time;
        hurried.RunTo(start + 0.5);
        // Tapping after 0.5 s moves picture 2 to 3, but the running timer is not cancelled. It
        // still fires at 1.5 s and moves on from whatever is shown, so picture 4 stands at 1.6 s.
        hurried.Tap();
        Assert.Equal([3], hurried.ShownPictures(Name));
        hurried.RunTo(start + 1.6);
        Assert.Equal([4], hurried.ShownPictures(Name));
    }

    [Fact]
    public void While_it_runs_the_level_is_muted_and_its_own_music_follows_the_stored_volume()
    {
        var stage = new CutsceneStage();
        stage.StoreVolumes(0.5f, 0.25f);
        stage.Add(Name, ["abc"], pictures: 1, extra: root => root.AddComponent<AudioSource>());
        stage.Open();

        // Both mixer groups are silent while the cutscene's own source has volume 0.5, the first
        // of the two stored values. Its loudness is carried by the source itself, not by the mixer
        // level.
        Assert.Equal((AudioMixer.SilenceDecibels, AudioMixer.SilenceDecibels), stage.Levels());
        Assert.Equal(0.5f, stage.CutsceneOf(Name)!.GetComponent<AudioSource>()!.Volume);
    }

    [Fact]
    public void Skipping_while_typing_ends_at_once_and_brings_the_level_back_at_the_stored_volumes()
    {
        var stage = new CutsceneStage();
        stage.StoreVolumes(0.5f, 0.25f);
        stage.Add(Name, ["a long page"], pictures: 1);
        stage.Open();

        // Ending is called directly in the middle of a page, without a tap or a finished text. One
        // step later the component must be gone and both levels restored from the store.
        stage.CutsceneOf(Name)!.EndCutscene();
        stage.Step(1);

        Assert.Null(stage.CutsceneOf(Name));
        Assert.Equal((StoredVolumes.MixerLevelOf(0.5f), StoredVolumes.MixerLevelOf(0.25f)), stage.Levels());
    }

    [Fact]
    public void Without_pages_it_ends_at_once_and_leaves_the_level_unmuted()
    {
        var stage = new CutsceneStage();
        // An empty page list is allowed: there is nothing to type or tap, so the cutscene is over
        // after one step. Levels of 0 dB are full volume, as no volumes were stored here.
        stage.Add(Name, [], pictures: 1);
        stage.Open();
        stage.Step(1);

        Assert.Null(stage.CutsceneOf(Name));
        Assert.Equal((0f, 0f), stage.Levels());
    }

    [Fact]
    public void One_leading_elsewhere_loads_its_scene_without_the_checkpoint_the_music_or_the_audio_pause()
    {
        var stage = new CutsceneStage();
        stage.Store.SetString(StoreKeys.Checkpoint, "Checkpoint 12");
        // A scene index makes the end of the cutscene load that scene instead of handing back the
        // current one. The callback adds the music object, so the ending runs with one present.
        stage.Add(Name, ["a"], pictures: 1, scene: CutsceneStage.NextIndex,
            extra: root => root.Scene!.CreateObject(Cutscene.MusicObjectName));
        stage.Open();
        // The pause is set only after opening, so finding it cleared at the end proves that
        // leaving the cutscene lifts it, not that it was never on.
        AudioSystem.Of(stage.Runtime).Paused = true;

        stage.RunTo(0.2);
        stage.Tap();
        stage.Step(1);

        Assert.Equal(CutsceneStage.Next, stage.Scene.Name);
        Assert.False(stage.Store.HasKey(StoreKeys.Checkpoint));
        Assert.False(AudioSystem.Of(stage.Runtime).Paused);
        Assert.Equal((0f, 0f), stage.Levels());
    }

    [Fact]
    public void Ending_the_first_of_two_chained_cutscenes_starts_the_second_from_its_first_page_and_picture()
    {
        var stage = new CutsceneStage();
        // The chained cutscene is built inactive, since it must not start typing alongside the
        // first. First throws when no object has this name, so the object has to exist by the time
        // the callback below looks it up.
        stage.Add("Second", ["xy"], pictures: 1, active: false);
        stage.Add(Name, ["ab"], pictures: 1, extra: root =>
            root.AddComponent<Cutscene1>().cutscene2 = root.Scene!.Objects.First(o => o.Name == "Second"));
        stage.Open();
        Assert.False(stage.Object("Second").ActiveSelf);

        stage.RunTo(0.2);
        stage.Tap();
        stage.Step(1);

        Assert.Null(stage.CutsceneOf(Name));
        var second = stage.CutsceneOf("Second")!;
        Assert.True(second.GameObject.ActiveSelf);
        // Both indexes point at the next item, not the shown one: with the first page typing and
        // picture 0 visible they already read 1. A value of 2 would mean that the second cutscene
        // had been started twice or had skipped a page.
        Assert.Equal((1, 1), (second.indexText, second.indexSprite));
        Assert.Equal("x", stage.Typed("Second"));
        Assert.Equal([0], stage.ShownPictures("Second"));
        // The level stays muted across the handover, because the second cutscene is running when
        // the levels are read.
        Assert.Equal((AudioMixer.SilenceDecibels, AudioMixer.SilenceDecibels), stage.Levels());
    }

    [Fact]
    public void Leaving_the_scene_never_starts_the_chained_cutscene()
    {
        var stage = new CutsceneStage();
        stage.Add(Name, ["ab"], pictures: 1, extra: root =>
        {
            var second = root.Scene!.CreateObject("Second");
            // The object is made inactive before the counter is added. In the other order OnEnable
            // would run during the setup and the expected count of 0 could not hold.
            second.SetActive(false);
            second.AddComponent<MutesOnEnable>();
            root.AddComponent<Cutscene1>().cutscene2 = second;
        });
        stage.Open();

        // Loading another scene destroys the first cutscene without its having ended, and that
        // teardown must not activate the object it is chained to.
        stage.Runtime.LoadScene(CutsceneStage.Next);
        stage.Step(1);

        Assert.Equal(0, MutesOnEnable.Count);
    }

    /// <summary>
    /// Languages 1 and 6 have their own texts. For 9 there is none: the skip label keeps the text
    /// it was built with, and the hint is empty.
    /// </summary>
    [Theory]
    [InlineData(1, "Пропустить", "Продолжить")]
    [InlineData(6, "跳過", "繼續")]
    [InlineData(9, "Skip label", "")]
    public void The_skip_label_and_hint_follow_the_stored_language(int language, string skip, string hint)
    {
        var stage = new CutsceneStage();
        stage.Store.SetInt(StoreKeys.Language, language);
        // Child 1 of the root is the skip label, read back below by its path. Giving it a known
        // text shows whether the language lookup replaced it or left it alone.
        stage.Add(Name, [""], pictures: 1, extra: root => root.Transform.GetChild(1).GameObject.GetComponent<Platform.Ui.UiText>()!.Text = "Skip label");
        stage.Open();

        Assert.Equal(skip, stage.Object($"{Name}/Skip").GetComponent<Platform.Ui.UiText>()!.Text);
        Assert.Equal(hint, stage.Object($"{Name}/Text Box/Continue").GetComponent<Platform.Ui.UiText>()!.Text);
    }

    /// <summary>
    /// Counts how often it is enabled. The count is static and is not reset, so it stays meaningful
    /// only while a single test uses this type.
    /// </summary>
    private sealed class MutesOnEnable : Component
    {
        public static int Count;

        protected override void OnEnable() => Count++;
    }
}
