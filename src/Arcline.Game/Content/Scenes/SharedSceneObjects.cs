using Arcline.Game.Content.Sounds;
using Arcline.Game.Settings;
using Arcline.Platform.Audio;
using Arcline.Platform.Scenes;

namespace Arcline.Game.Content.Scenes;

/// <summary>What every scene holds: the game's physics rules, the interface sound player (only the first one survives) and the start-of-scene volumes.</summary>
public static class SharedSceneObjects
{
    public static void Add(Scene scene, GameAssets assets)
    {
        GameRules.Apply(scene.Runtime);
        var player = scene.CreateObject("Interface Sound");
        var source = player.AddComponent<AudioSource>();
        source.Clip = assets.Sounds.Get(SoundNames.UiClick);
        source.IgnoreListenerPause = true;
        player.AddComponent<Sound>();

        var volumes = scene.CreateObject("Start Volume");
        var start = volumes.AddComponent<StartVolume>();
        start.audioMixer = AudioSystem.Of(scene.Runtime).Mixer;
    }
}
