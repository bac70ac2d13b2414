using Arcline.Game.Settings;
using Arcline.Game.Sounds;
using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Game;

/// <summary>What every scene holds: the game's physics rules, the interface sound player and the save notice (only the first of each survives) and the start-of-scene volumes.</summary>
public static class SharedSceneObjects
{
    /// <summary>Half the visible height in world units: the hero is about 90 pixels tall at 720 lines.</summary>
    public const float CameraHalfHeight = 6.5f;

    /// <summary>The camera stands back from the screen plane it looks at.</summary>
    public const float CameraDepth = -10f;

    public static void Add(Scene scene, GameAssets assets)
    {
        GameRules.Apply(scene.Runtime);
        var player = scene.CreateObject("Interface Sound");
        var source = player.AddComponent<AudioSource>();
        source.Clip = assets.Sounds.Get(SoundNames.UiClick);
        source.IgnoreListenerPause = true;
        player.AddComponent<Sound>();
        SaveNoticeBuilder.Add(scene);

        var volumes = scene.CreateObject("Start Volume");
        var start = volumes.AddComponent<StartVolume>();
        start.audioMixer = AudioSystem.Of(scene.Runtime).Mixer;
    }

    /// <summary>The main camera, looking at <paramref name="target"/> from <see cref="CameraDepth"/>.</summary>
    public static Camera AddCamera(Scene scene, Vector2 target, Color background)
    {
        var go = scene.CreateObject("Main Camera");
        go.Tag = Tags.MainCamera;
        go.Transform.Position = new Vector3(target, CameraDepth);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraHalfHeight;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>A music loop on the "Music" group, started as the scene wakes.</summary>
    public static AudioSource AddMusic(Scene scene, string name, AudioClip clip)
    {
        var source = scene.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.OutputGroup = MixerGroup.Music;
        source.PlayOnAwake = true;
        return source;
    }
}
