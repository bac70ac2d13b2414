using Arcline.Game.Effects;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.LevelObjects.Bombs;

/// <summary>What both bomb templates share: the picture, the body, the fuse's hiss and the blast as first child.</summary>
internal static class BombBody
{
    private const float Mass = 1f;
    private const float FullyPositional = 1f;

    public static GameObject Build(string name, string picture, TemplateContext context)
    {
        var go = new GameObject(name) { Layer = Layers.Default };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameSprites.Get(picture);
        renderer.SortingOrder = SortingOrders.LevelObjects + 1;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = Mass;
        // Thrown or falling, a shell a fifth of a unit across soon moves more than half its radius a step.
        body.ContinuousCollision = true;
        var fuse = go.AddComponent<AudioSource>();
        fuse.Clip = context.Sounds.Get(SoundNames.BombFuseLoop);
        fuse.Loop = true;
        fuse.PlayOnAwake = true;
        fuse.SpatialBlend = FullyPositional;
        var blast = HazardEffects.Blast("Blast", context.Sounds.Get(SoundNames.BombBlast));
        blast.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        return go;
    }
}
