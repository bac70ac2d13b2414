using Arcline.Game.Hero;
using Arcline.Game.Settings;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

/// <summary>
/// The shipped hero template standing on a wide layer-8 floor whose top is y = 0, with the scene
/// objects a level wires into it (bars, money label, defeat screen, interface sound player) and
/// a main camera. One frame has run, so the hero has chosen its weapon.
/// </summary>
internal sealed class HeroStage
{
    public const float FloorHalfWidth = 40f;
    public const float BarFillInScene = 0.75f;

    public HeroStage(
        IKeyValueStore? store = null,
        Vector2? soles = null,
        Action<Stage>? addScenery = null,
        Action<PlayerController>? tune = null,
        bool withFloor = true)
    {
        Stage = new Stage(store);
        if (withFloor)
        {
            Stage.AddBox("Floor", new Vector2(0f, -0.5f), new Vector2(2f * FloorHalfWidth, 1f), Layers.Ground);
        }
        addScenery?.Invoke(Stage);
        AddInterfaceSoundPlayer();
        Stage.AddCamera(new Vector2(0f, 2f));

        Defeat = new GameObject("Defeat Screen");
        Defeat.SetActive(false);
        Stage.Scene.Add(Defeat);
        HealthBar = AddUi<UiImage>("Health Bar");
        HealthBar.FillAmount = BarFillInScene;
        ShieldBar = AddUi<UiImage>("Shield Bar");
        ShieldBar.FillAmount = BarFillInScene;
        Money = AddUi<UiText>("Money");

        var heroObject = HeroTemplate.Build(new TemplateContext(GameFixture.Sounds));
        heroObject.Transform.Position = new Vector3((soles ?? Vector2.Zero) + HeroTemplate.SpawnOffset, 0f);
        var controller = heroObject.GetComponent<PlayerController>()!;
        controller.losing = Defeat;
        controller.healthBar = HealthBar;
        controller.shieldBar = ShieldBar;
        controller.money = Money;
        tune?.Invoke(controller);
        Hero = Stage.Scene.Add(heroObject).GetComponent<PlayerController>()!;
        Stage.Step();
    }

    public Stage Stage { get; }

    public PlayerController Hero { get; }

    public GameObject Object => Hero.GameObject;

    public Rigidbody2D Body => Hero.GetComponent<Rigidbody2D>()!;

    public Animator Animator => Hero.GetComponent<Animator>()!;

    public GameObject Defeat { get; }

    public UiImage HealthBar { get; }

    public UiImage ShieldBar { get; }

    public UiText Money { get; }

    public Vector2 Position => new(Object.Transform.Position.X, Object.Transform.Position.Y);

    public Vector2 Velocity => Body.Velocity;

    public float FacingSign => Math.Sign(Object.Transform.LocalScale.X);

    public void Step(int frames = 1) => Stage.Step(frames);

    public void StepSeconds(float seconds) => Stage.StepSeconds(seconds);

    /// <summary>Steps until the hero stands on the floor again; fails the test if it never does.</summary>
    public void StepUntilLanded(int maxFrames = 200)
    {
        Step();
        Assert.True(Stage.Driver.StepUntil(() => Hero.IsGrounded && Velocity.Y <= 0f, maxFrames, Stage.FrameTime), "the hero never landed");
    }

    /// <summary>Voices of the clip now playing anywhere in the runtime.</summary>
    public int VoicesOf(string clipName) => Stage.Audio.Voices.Count(v => v.IsActive && v.Clip.Name == clipName);

    public static AudioClip Clip(string name) => GameFixture.Sounds.Get(name);

    private void AddInterfaceSoundPlayer()
    {
        var player = new GameObject("Interface Sound");
        player.AddComponent<AudioSource>().Clip = Clip(SoundNames.UiClick);
        player.AddComponent<Sound>();
        Stage.Scene.Add(player);
    }

    private T AddUi<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        var graphic = go.AddComponent<T>();
        Stage.Scene.Add(go);
        return graphic;
    }
}
