/*
 * Builds the laser with the parts its behaviour looks up when it starts. Laser finds the picture
 * and the hum on its own object, the beam line on the first child and the sparks on the second, so
 * the order in which the children are parented matters. Beam and sparks start hidden, and Laser
 * shows them shot by shot.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Effects;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Lasers;

/// <summary>A ceiling laser: the map point is its nozzle, the beam runs straight down from it.</summary>
public static class LaserTemplate
{
    public const string Name = "Laser";

    private const float BeamWidth = 0.32f;
    private const float FullyPositional = 1f;
    private static readonly Color BeamColor = new(255, 70, 110);

    [MapTemplate(Name)]
    public static GameObject Build(TemplateContext context)
    {
        var go = new GameObject(Name) { Layer = Layers.IgnoreRaycast };
        var picture = go.AddComponent<SpriteRenderer>();
        // Stays up through the start delay and the first charge, as Laser shows the warning
        // picture only at the end of a round.
        picture.Sprite = GameSprites.Get(TrapSpriteNames.LaserIdle);
        picture.SortingOrder = SortingOrders.LevelObjects + 1;
        var hum = go.AddComponent<AudioSource>();
        hum.Clip = context.Sounds.Get(SoundNames.LaserHumLoop);
        hum.Loop = true;
        hum.SpatialBlend = FullyPositional;
        var laser = go.AddComponent<Laser>();
        // The order must match Laser's picture indices: 0 idle, 1 warning, 2 firing. With fewer
        // than three, its map check reports a problem.
        laser.sprite = [GameSprites.Get(TrapSpriteNames.LaserIdle), GameSprites.Get(TrapSpriteNames.LaserWarning), GameSprites.Get(TrapSpriteNames.LaserFiring)];

        var beam = new GameObject("Beam");
        beam.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        var line = beam.AddComponent<LineRenderer>();
        // Laser sets the beam's end as the hit point minus its own position: a floor 4 below gives
        // (0, -4, 0), which is right only in local space.
        line.UseWorldSpace = false;
        line.Sprite = GameSprites.Get(TrapSpriteNames.BeamGlow);
        line.Color = BeamColor;
        line.Width = BeamWidth;
        line.SortingOrder = SortingOrders.Effects - 1;
        line.Shown = false;

        var sparks = new GameObject("Sparks");
        sparks.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        HazardEffects.SparkSpray(sparks, BeamColor);
        var glow = sparks.AddComponent<SpriteRenderer>();
        glow.Sprite = GameSprites.Get(TrapSpriteNames.ImpactGlow);
        glow.Color = BeamColor;
        glow.SortingOrder = SortingOrders.Effects;
        // Laser switches the sparks on only for a beam that hits something.
        sparks.SetActive(false);
        return go;
    }
}
