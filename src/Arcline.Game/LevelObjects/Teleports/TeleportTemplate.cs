/*
 * Builds the entry and exit pads on a shared base, Pad, which gives each a picture and a child
 * beam. Both animate that beam through BeamAlpha: the exit loops on its own, while the entry waits
 * for the hero. On contact, Teleport moves the hero and then calls TeleportFlash, which plays the
 * sound and the clip added here.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Teleports;

/// <summary>
/// The two pads of a teleport. The entry sends the hero to its <see cref="Teleport.point"/>,
/// normally just above an exit pad; the exit's beam breathes so it can be seen from afar.
/// </summary>
public static class TeleportTemplate
{
    public const string EntryClass = "Teleport";
    public const string ExitClass = "TeleportExit";

    private static readonly Vector2 EntryArea = new(1.1f, 2f);
    private const float FlashSeconds = 0.6f;
    private const float BreathSeconds = 2.4f;

    [MapTemplate(EntryClass)]
    public static GameObject Entry(TemplateContext context)
    {
        // Alpha 0 hides the beam until the first flash.
        var go = Pad(EntryClass, PickupSpriteNames.TeleportEntry, new Color(255, 255, 255, 0));
        var area = go.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = EntryArea;
        area.Offset = new Vector2(0f, EntryArea.Y / 2f);
        var sound = go.AddComponent<AudioSource>();
        sound.Clip = context.Sounds.Get(TeleportSounds.Name);
        // Not set to play automatically; TeleportFlash starts it, and the beam fades from full to
        // nothing in 0.6 seconds.
        go.AddComponent<ClipAnimation>().Clip = new AnimationClip("flash", WrapMode.Once)
            .Add(BeamAlpha, new Keyframe(0f, 1f), new Keyframe(FlashSeconds, 0f));
        go.AddComponent<TeleportFlash>();
        // NaN marks the destination as unset: Teleport.MapProblem reports the pad unless the map
        // supplies finite coordinates, whereas a default of 0,0 would pass unnoticed.
        go.AddComponent<Teleport>().point = new Vector2(float.NaN, float.NaN);
        return go;
    }

    [MapTemplate(ExitClass)]
    public static GameObject Exit()
    {
        var go = Pad(ExitClass, PickupSpriteNames.TeleportExit, new Color(255, 200, 120, 90));
        var breathing = go.AddComponent<ClipAnimation>();
        // The first and last keys are both 0.15, so the loop restarts without a jump; the peak of
        // 0.45 falls at 1.2 seconds.
        breathing.Clip = new AnimationClip("breathe", WrapMode.Loop)
            .Add(BeamAlpha, new Keyframe(0f, 0.15f), new Keyframe(BreathSeconds / 2f, 0.45f), new Keyframe(BreathSeconds, 0.15f));
        breathing.PlayAutomatically = true;
        return go;
    }

    private static GameObject Pad(string name, string sprite, Color beamColor)
    {
        var go = new GameObject(name) { Layer = Layers.IgnoreRaycast };
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(sprite);
        picture.SortingOrder = SortingOrders.LevelObjects;
        // Must stay the pad's first child, because BeamAlpha finds it by index 0.
        var beam = new GameObject("Beam");
        beam.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        var glow = beam.AddComponent<SpriteRenderer>();
        glow.Sprite = GameSprites.Get(PickupSpriteNames.TeleportBeam);
        glow.SortingOrder = SortingOrders.Effects;
        glow.Color = beamColor;
        return go;
    }

    private static readonly AnimatedProperty BeamAlpha = AnimatedProperty.Of("beam.alpha", static (go, a) =>
    {
        if (go.Transform.ChildCount > 0 && go.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() is { } beam)
        {
            beam.Color = new Color(Color.White, a);
        }
    });
}
