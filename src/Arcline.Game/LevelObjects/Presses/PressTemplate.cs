using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Presses;

/// <summary>
/// A ceiling press: a mount with the slam sound and the piston hanging from it. The plain press
/// cycles on its own; a press plate's press waits for the hero on the plate. Hang the mount
/// <see cref="StrikeDepth"/> units above the floor it strikes so it slams near full length.
/// </summary>
public static class PressTemplate
{
    public const string ClassName = "Press";
    public const string PlateClass = "PressPlate";

    /// <summary>The piston's full length is this many shaft heights: <see cref="FullLength"/> world units.</summary>
    public const float Reach = 4f;

    /// <summary>Height of the piston picture (and area) at a vertical scale of 1.</summary>
    public const float ShaftHeight = 1.1f;

    public const float FullLength = Reach * ShaftHeight;

    /// <summary>Mount height above the struck floor: the piston touches it at a drive of about 0.95.</summary>
    public const float StrikeDepth = 4.2f;

    private const float PistonWidth = 1.4f;
    private const float HeadHeight = 0.55f;
    private const float Retracted = 0.08f;
    private static readonly Vector2 PlateArea = new(1.3f, 0.5f);

    [MapTemplate(ClassName)]
    public static GameObject Build(TemplateContext context)
    {
        var mount = Mount(context);
        var cycle = mount.AddComponent<ClipAnimation>();
        cycle.Clip = new AnimationClip("cycle", WrapMode.Loop)
            .Add(Drive, new Keyframe(0f, Retracted), new Keyframe(1.4f, Retracted), new Keyframe(1.62f, 1f), new Keyframe(2.1f, 1f), new Keyframe(3.4f, Retracted));
        cycle.PlayAutomatically = true;
        return mount;
    }

    /// <summary>A floor plate with its press hung <see cref="StrikeDepth"/> above it: step on it and the press comes down.</summary>
    [MapTemplate(PlateClass, SpawnOffsetY = 0.1f)]
    public static GameObject Plate(TemplateContext context)
    {
        var plate = new GameObject(PlateClass) { Layer = Layers.IgnoreRaycast };
        var picture = plate.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(PickupSpriteNames.PressPlate);
        picture.SortingOrder = SortingOrders.LevelObjects;
        var area = plate.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = PlateArea;
        area.Offset = new Vector2(0f, PlateArea.Y / 2f);

        var mount = Mount(context);
        mount.Transform.SetParent(plate.Transform, keepWorldPlacement: false);
        mount.Transform.LocalPosition = new Vector3(0f, StrikeDepth, 0f);
        mount.AddComponent<Animator>().Controller = PlateController();
        plate.AddComponent<PressPlatform>();
        return plate;
    }

    private static GameObject Mount(TemplateContext context)
    {
        var mount = new GameObject("Press Mount");
        var housing = mount.AddComponent<SpriteRenderer>();
        housing.Sprite = GameSprites.Get(PickupSpriteNames.PressMount);
        housing.SortingOrder = SortingOrders.LevelObjects + 3;
        var slam = mount.AddComponent<AudioSource>();
        slam.Clip = context.Sounds.Get(PressSounds.Slam);

        var piston = new GameObject("Piston") { Layer = Layers.IgnoreRaycast };
        piston.Transform.SetParent(mount.Transform, keepWorldPlacement: false);
        piston.Transform.LocalScale = new Vector3(1f, Reach, 1f);
        var shaft = piston.AddComponent<SpriteRenderer>();
        shaft.Sprite = GameSprites.Get(PickupSpriteNames.PressShaft);
        shaft.SortingOrder = SortingOrders.LevelObjects + 1;
        piston.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var area = piston.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = new Vector2(PistonWidth, ShaftHeight);

        CrushEffect().Transform.SetParent(piston.Transform, keepWorldPlacement: false);

        var head = new GameObject("Head");
        head.Transform.SetParent(piston.Transform, keepWorldPlacement: false);
        var block = head.AddComponent<SpriteRenderer>();
        block.Sprite = GameSprites.Get(PickupSpriteNames.PressHead);
        block.SortingOrder = SortingOrders.LevelObjects + 2;
        var keep = head.AddComponent<PressHead>();
        keep.height = HeadHeight;
        keep.pistonHalf = ShaftHeight / 2f;

        piston.AddComponent<Press>().velocity = Retracted;
        return mount;
    }

    /// <summary>A red spray and dust thrown out sideways from under the head.</summary>
    private static GameObject CrushEffect()
    {
        var effect = new GameObject("Crush");
        effect.Transform.LocalPosition = new Vector3(0f, -ShaftHeight / 2f, 0f);
        var sparks = effect.AddComponent<ParticleEffect>();
        sparks.Sprite = GameSprites.Get(SpriteNames.Particles.Spark);
        sparks.Loop = false;
        sparks.EmissionRate = 0f;
        sparks.BurstCount = 24;
        sparks.Duration = 0.6f;
        sparks.Lifetime = 0.6f;
        sparks.StartSpeedMin = 3f;
        sparks.StartSpeedMax = 8f;
        sparks.SpreadAngle = 360f;
        sparks.Gravity = 10f;
        sparks.StartSize = 0.25f;
        sparks.EndSize = 0.05f;
        sparks.StartColor = new Color(255, 90, 90);
        sparks.EndColor = new Color(255, 180, 80, 0);
        sparks.SortingOrder = SortingOrders.Effects;
        effect.SetActive(false);
        return effect;
    }

    // Sampled every frame: the piston is the mount's first child, found without walking the tree,
    // whose enumeration of children would allocate each call.
    private static readonly AnimatedProperty Drive = AnimatedProperty.Of("Press.velocity", static (go, v) =>
    {
        if (go.Transform.ChildCount > 0 && go.Transform.GetChild(0).GameObject.GetComponent<Press>() is { } press)
        {
            press.velocity = v;
        }
    });

    /// <summary>Up while the plate is free; held by the hero, the press winds up briefly, then slams and stays down.</summary>
    private static AnimatorController PlateController()
    {
        var c = new AnimatorController("press plate");
        c.AddBool(PressPlatform.PressParameter);
        var up = c.AddState("Up", new AnimationClip("up", WrapMode.ClampForever)
            .Add(Drive, new Keyframe(0f, Retracted)));
        var down = c.AddState("Down", new AnimationClip("down", WrapMode.ClampForever)
            .Add(Drive, new Keyframe(0f, Retracted), new Keyframe(0.35f, Retracted * 0.5f), new Keyframe(0.5f, 1f)));
        up.AddTransition(down).When(PressPlatform.PressParameter, true);
        down.AddTransition(up).When(PressPlatform.PressParameter, false).WithDuration(0.8f);
        return c;
    }
}
