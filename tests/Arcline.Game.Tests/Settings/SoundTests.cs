/*
 * Checks the interface sound player, whose source is kept in the static Sound.audioSource and so
 * outlives a scene and even a runtime. The tests build a player into the scenes of a
 * SettingsRuntime, play through the static methods, and inspect the voices of its audio system.
 * Because of the shared static field, the class runs in the non-parallel collection and clears the
 * field before each test.
 */
using Arcline.Game.Settings;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;

namespace Arcline.Game.Tests.Settings;

[Collection(SoundPlayerCollection.Name)]
public class SoundTests
{
    private const string PlayerName = "Interface sound";
    /// <summary>
    /// 30 samples at 100 per second last 0.3 s, which is three frames of 0.1 s.
    /// </summary>
    private static readonly AudioClip Click = new("click", 100, new float[30]);
    /// <summary>
    /// Lasts 1 s, longer than the click, so the two can be told apart and overlap.
    /// </summary>
    private static readonly AudioClip Death = new("death", 100, new float[100]);

    /// <summary>
    /// xUnit creates a new instance for each test, so no test starts with the player of the one
    /// before.
    /// </summary>
    public SoundTests()
    {
        Sound.audioSource = null;
    }

    private static void AddPlayer(Scene scene)
    {
        var go = new GameObject(PlayerName);
        go.AddComponent<AudioSource>().Clip = Click;
        go.AddComponent<Sound>();
        // The object joins the scene last, when its source already has a clip and its Sound
        // component.
        scene.Add(go);
    }

    private static int PlayersIn(Scene scene) => scene.Objects.Count(o => o.GetComponent<Sound>() is not null);

    [Fact]
    public void The_first_player_survives_scene_loads_and_a_later_one_removes_itself()
    {
        var game = new SettingsRuntime(buildMenu: AddPlayer, buildLevel: AddPlayer);
        game.Open(SettingsRuntime.Menu);
        var first = Sound.audioSource;
        Assert.NotNull(first);

        // Both scenes bring a player of their own, so each load creates a second one that has to
        // remove itself.
        game.Open(SettingsRuntime.Level);
        game.Open(SettingsRuntime.Menu);

        Assert.Same(first, Sound.audioSource);
        Assert.True(first!.IsAlive);
        Assert.Equal(1, PlayersIn(game.Scene));
    }

    [Fact]
    public void A_click_played_just_before_a_scene_change_plays_on_through_it()
    {
        var game = new SettingsRuntime(buildMenu: AddPlayer, buildLevel: AddPlayer);
        game.Open(SettingsRuntime.Menu);

        Sound.PlaySoundClick();
        game.Runtime.LoadScene(SettingsRuntime.Level);
        game.Step(2);

        var click = Assert.Single(game.Audio.Voices);
        // The click has reached 0.1 s of its 0.3 s, so it neither stopped nor started again with
        // the new scene.
        Assert.Equal(("click", 0.1f), (click.Clip.Name, MathF.Round(click.Position, 3)));
        // Two more frames add 0.2 s and bring the click to its end at 0.3 s.
        game.Step(2);
        Assert.Empty(game.Audio.Voices);
    }

    [Fact]
    public void A_click_restarts_the_players_clip_and_a_one_off_clip_overlaps_it()
    {
        var game = new SettingsRuntime(buildMenu: AddPlayer);
        game.Open(SettingsRuntime.Menu);
        Sound.PlaySoundClick();
        // Moves the click on from its start, so that a restart can be seen as a position back at
        // 0.
        game.Step(2);

        Sound.PlaySound(Death);
        Sound.PlaySoundClick();

        // A single click voice at 0 shows that the second click replaced the first, while the
        // one-shot plays beside it.
        Assert.Equal(new[] { ("death", 0f, true), ("click", 0f, false) }, game.Audio.Voices.Select(v => (v.Clip.Name, v.Position, v.IsOneShot)));
    }

    [Fact]
    public void Without_a_player_the_class_wide_operations_do_nothing()
    {
        // Neither scene has a builder, so Sound.audioSource stays null as the constructor left it.
        var game = new SettingsRuntime();
        game.Open(SettingsRuntime.Menu);

        Sound.PlaySoundClick();
        Sound.PlaySound(Death);

        Assert.Empty(game.Audio.Voices);
    }

    [Fact]
    public void A_player_left_alive_by_another_runtime_does_not_stop_this_games_first_player()
    {
        var earlier = new SettingsRuntime(buildMenu: AddPlayer);
        // Leaves the static field pointing at a living source in another runtime.
        earlier.Open(SettingsRuntime.Menu);
        var game = new SettingsRuntime(buildMenu: AddPlayer);

        game.Open(SettingsRuntime.Menu);

        Assert.Equal(1, PlayersIn(game.Scene));
        // The field must now point into this game's scene, or clicks would play in the other
        // runtime.
        Assert.Same(game.Scene, Sound.audioSource!.Scene);
    }
}
