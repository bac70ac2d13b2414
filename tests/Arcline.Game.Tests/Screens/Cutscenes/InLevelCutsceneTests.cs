/*
 * Plays a cutscene inside a loaded level, from shipped content, and checks that the level survives
 * it. The level loads first, the cutscene is built inactive into the same scene, and activating
 * its object starts it. Simulated pointer taps then turn its pages until it removes itself.
 */
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Audio;

namespace Arcline.Game.Tests.Screens.Cutscenes;

/// <summary>The radio call the first arena plays before its gate: a cutscene of the level's own, which hands the level back.</summary>
public class InLevelCutsceneTests
{
    [Fact]
    public void The_radio_call_mutes_the_level_and_gives_it_back_when_it_ends()
    {
        using var game = new GameFixture();
        game.Store.SetFloat(StoreKeys.Music, 0.5f);
        game.Load("Level2");
        var (content, leadsTo) = CutsceneSceneBuilder.Prepare(game.Assets, "bossarena1-radio.json", game.Runtime.Scenes.BuildList);
        var radio = CutsceneBuilder.Build(game.Runtime.ActiveScene, game.Assets, content, leadsTo, active: false);
        game.Frames(5);
        // The cutscene leads to no other scene, which is why Level2 must still be active at the
        // end.
        Assert.Equal(0, leadsTo);

        radio.GameObject.SetActive(true);
        game.Frames(5);
        var mixer = AudioSystem.Of(game.Runtime).Mixer;
        Assert.Equal(AudioMixer.SilenceDecibels, mixer.LevelOf(MixerGroup.Music));

        var pages = content.PagesByLanguage[StoreKeys.LanguageAbsent].Count;
        // Each page gets 600 frames, ten seconds at 60 per second, to finish typing, since a tap
        // during typing is ignored. Press and release take a frame each so that the next page sees
        // a new press.
        for (var page = 0; page < pages; page++)
        {
            game.Frames(60 * 10);
            game.Frames(1, _ => game.Input.PointerDown(0, Microsoft.Xna.Framework.Vector2.Zero));
            game.Frames(1, _ => game.Input.PointerUp(0, Microsoft.Xna.Framework.Vector2.Zero));
        }
        game.Frames(1);

        Assert.Equal("Level2", game.Runtime.ActiveScene.Name);
        Assert.Null(game.Runtime.ActiveScene.FindComponent<Cutscene>());
        Assert.NotNull(game.Hero);
        Assert.Equal(StoredVolumes.MixerLevelOf(0.5f), mixer.LevelOf(MixerGroup.Music));
    }
}
