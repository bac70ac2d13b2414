/*
 * Builds the checkpoint post together with the animator that lights it. Two children hang on the
 * post and their order is a contract: Checkpoint switches on child 0 to sound the chime, and the
 * animated property here writes the alpha of child 1. Checkpoint fires the three triggers, which
 * lead from any state to Lit or Dark.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Hero;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Checkpoints;

/// <summary>A checkpoint post: a trigger area, its chime and a light that fades up once reached.</summary>
public static class CheckpointTemplate
{
    private static readonly Vector2 CheckpointArea = new(1.2f, 3f);

    [MapTemplate("Checkpoint")]
    public static GameObject Build(TemplateContext context)
    {
        var sounds = context.Sounds;
        var go = new GameObject("Checkpoint") { Layer = Layers.IgnoreRaycast };
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(SpriteNames.LevelObjects.CheckpointOff);
        picture.SortingOrder = SortingOrders.LevelObjects;
        var area = go.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = CheckpointArea;
        // Raised by half its height, 1.5, so the area spans 0 to 3 units above the post's origin.
        area.Offset = new Vector2(0f, CheckpointArea.Y / 2f);

        // Has to be parented before the light, because Checkpoint activates the child at index 0.
        var reached = new GameObject("Reached");
        reached.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        var chime = reached.AddComponent<AudioSource>();
        chime.Clip = sounds.Get(SoundNames.CheckpointReached);
        chime.PlayOnAwake = true;
        // Kept off so that PlayOnAwake sounds the chime when the hero reaches the post, not when
        // the level starts.
        reached.SetActive(false);

        var light = new GameObject("Light");
        light.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        var lit = light.AddComponent<SpriteRenderer>();
        lit.Sprite = GameSprites.Get(SpriteNames.LevelObjects.CheckpointOn);
        lit.SortingOrder = SortingOrders.LevelObjects + 1;
        // Hidden until the animator raises the alpha.
        lit.Color = Color.Transparent;

        var animator = go.AddComponent<Animator>();
        animator.Controller = CheckpointController();
        var checkpoint = go.AddComponent<Checkpoint>();
        // The hero's origin lies above the soles, so this lift puts the feet, not the origin, at
        // the post's base.
        checkpoint.offset = new Vector2(0f, HeroSkeleton.OriginAboveSoles);
        return go;
    }

    private static AnimatorController CheckpointController()
    {
        var c = new AnimatorController("checkpoint");
        c.AddTrigger(Checkpoint.LastCheckpointTrigger)
            .AddTrigger(Checkpoint.CheckpointTrigger)
            .AddTrigger(Checkpoint.OffTrigger);
        var dark = c.AddState("Dark", LightClip("dark", 0f));
        var lit = c.AddState("Lit", LightClip("lit", 1f));
        c.AddAnyStateTransition(lit).WhenTriggered(Checkpoint.CheckpointTrigger);
        // Used when a reloaded level finds this checkpoint in the store: it lights the post
        // without going through the touch that sounds the chime.
        c.AddAnyStateTransition(lit).WhenTriggered(Checkpoint.LastCheckpointTrigger);
        // Fired on the previously stored checkpoint when another one is touched.
        c.AddAnyStateTransition(dark).WhenTriggered(Checkpoint.OffTrigger);
        return c;
    }

    /// <summary>
    /// Writes to the post's second child and does nothing if that child or its renderer is missing.
    /// </summary>
    private static readonly AnimatedProperty LightAlpha = AnimatedProperty.Of("light.alpha", static (go, alpha) =>
    {
        if (go.Transform.ChildCount > 1 && go.Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>() is { } light)
        {
            light.Color = new Color(Color.White, alpha);
        }
    });

    /// <summary>
    /// One key at time 0 makes the clip a constant alpha: 0 for Dark, 1 for Lit.
    /// </summary>
    private static AnimationClip LightClip(string name, float alpha) =>
        new AnimationClip(name, WrapMode.Once).Add(LightAlpha, new Keyframe(0f, alpha));
}
