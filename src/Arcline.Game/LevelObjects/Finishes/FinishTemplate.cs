using Arcline.Art;
using Arcline.Game.Effects;
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.LevelObjects.Precipices;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Finishes;

/// <summary>The level finish and the checkpoints, as a map places them.</summary>
public static class FlowTemplates
{
    public const string FinishTitle = "Level complete";
    public const string MenuLabel = "Menu";
    public const string NextLevelLabel = "Next level";
    private static readonly Vector2 FinishArea = new(1.6f, 3f);
    private static readonly Vector2 CheckpointArea = new(1.2f, 3f);
    private static readonly Vector2 PanelSize = new(560f, 330f);
    private static readonly Vector2 ButtonSize = new(220f, 64f);
    private static readonly Color CelebrationTint = new(255, 220, 120);

    public static GameObject Finish(SoundLibrary sounds)
    {
        var go = new GameObject("Finish") { Layer = Layers.IgnoreRaycast };
        var gate = GameSprites.Get(SpriteNames.LevelObjects.FinishGate);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = gate;
        picture.SortingOrder = SortingOrders.LevelObjects;
        var area = go.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = FinishArea;
        area.Offset = new Vector2(0f, FinishArea.Y / 2f);
        var jingle = go.AddComponent<AudioSource>();
        jingle.Clip = sounds.Get(SoundNames.LevelFinishJingle);
        // The jingle plays on through the audio pause that falls a second into it.
        jingle.IgnoreListenerPause = true;
        var finish = go.AddComponent<Finish>();
        finish.active = true;

        var screen = new GameObject("Finish Screen");
        screen.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        screen.AddComponent<Canvas>().SortingOrder = ScreenOrders.Finish;
        var dim = screen.AddComponent<UiRect>();
        dim.StretchToParent();
        screen.AddComponent<UiImage>().Color = ScreenStyle.Dim;
        var panel = ScreenStyle.Panel(screen, "Panel", PanelSize);
        ScreenStyle.Title(panel, FinishTitle);
        ScreenStyle.Button(panel, MenuLabel, new Vector2(-130f, 80f), ButtonSize).OnClick.AddListener(finish.Menu);
        ScreenStyle.Button(panel, NextLevelLabel, new Vector2(130f, 80f), ButtonSize).OnClick.AddListener(finish.NextLevel);
        screen.SetActive(false);

        var celebration = EffectTemplates.HitSpark(CelebrationTint);
        celebration.Name = "Celebration";
        celebration.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        celebration.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        celebration.SetActive(false);
        return go;
    }

    public static GameObject Checkpoint(SoundLibrary sounds)
    {
        var go = new GameObject("Checkpoint") { Layer = Layers.IgnoreRaycast };
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(SpriteNames.LevelObjects.CheckpointOff);
        picture.SortingOrder = SortingOrders.LevelObjects;
        var area = go.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = CheckpointArea;
        area.Offset = new Vector2(0f, CheckpointArea.Y / 2f);

        var reached = new GameObject("Reached");
        reached.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        var chime = reached.AddComponent<AudioSource>();
        chime.Clip = sounds.Get(SoundNames.CheckpointReached);
        chime.PlayOnAwake = true;
        reached.SetActive(false);

        var light = new GameObject("Light");
        light.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        var lit = light.AddComponent<SpriteRenderer>();
        lit.Sprite = GameSprites.Get(SpriteNames.LevelObjects.CheckpointOn);
        lit.SortingOrder = SortingOrders.LevelObjects + 1;
        lit.Color = Color.Transparent;

        var animator = go.AddComponent<Animator>();
        animator.Controller = CheckpointController();
        var checkpoint = go.AddComponent<Checkpoint>();
        checkpoint.offset = new Vector2(0f, HeroSkeleton.OriginAboveSoles);
        return go;
    }

    /// <summary>A pit's deadly area; the map's rectangle gives its size.</summary>
    public static GameObject Precipice()
    {
        var go = new GameObject("Precipice") { Layer = Layers.IgnoreRaycast };
        var area = go.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = Vector2.One;
        area.Offset = new Vector2(0f, 0.5f);
        go.AddComponent<Precipice>();
        return go;
    }

    private static AnimatorController CheckpointController()
    {
        var c = new AnimatorController("checkpoint");
        c.AddTrigger(Checkpoints.Checkpoint.LastCheckpointTrigger)
            .AddTrigger(Checkpoints.Checkpoint.CheckpointTrigger)
            .AddTrigger(Checkpoints.Checkpoint.OffTrigger);
        var dark = c.AddState("Dark", LightClip("dark", 0f));
        var lit = c.AddState("Lit", LightClip("lit", 1f));
        c.AddAnyStateTransition(lit).WhenTriggered(Checkpoints.Checkpoint.CheckpointTrigger);
        c.AddAnyStateTransition(lit).WhenTriggered(Checkpoints.Checkpoint.LastCheckpointTrigger);
        c.AddAnyStateTransition(dark).WhenTriggered(Checkpoints.Checkpoint.OffTrigger);
        return c;
    }

    private static readonly AnimatedProperty LightAlpha = AnimatedProperty.Of("light.alpha", static (go, alpha) =>
    {
        if (go.Transform.ChildCount > 1 && go.Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>() is { } light)
        {
            light.Color = new Color(Color.White, alpha);
        }
    });

    private static AnimationClip LightClip(string name, float alpha) =>
        new AnimationClip(name, WrapMode.Once).Add(LightAlpha, new Keyframe(0f, alpha));
}
