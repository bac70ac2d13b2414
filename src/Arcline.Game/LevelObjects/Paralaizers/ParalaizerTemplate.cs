/*
 * Assembles a floor trap that is one object with two effect children. Build lays down the rail
 * picture, a glowing line across it and a trigger box of the same width, then adds the Paralaizer
 * component and hands it the four public tuning values. The line and the box both take their width
 * from HalfSpan, so changing it moves the drawn discharge and the trigger area together, while the
 * rail sprite keeps its own size.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Effects;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Paralaizers;

/// <summary>A floor rail with a violet discharge running between its studs; the map point is its middle on the floor.</summary>
public static class ParalaizerTemplate
{
    public const string Name = "Paralaizer";

    public const float Delay = 0.06f;
    public const float Scatter = 0.07f;
    public const float Duration = 2f;
    public const float Freezing = 0.6f;

    /// <summary>Half the distance between the studs' emitter tips, where the discharge ends.</summary>
    public const float HalfSpan = 1f;

    /// <summary>
    /// Has to be at least 2: Build divides by one less than this, and a single point would give
    /// 0/0, a NaN position.
    /// </summary>
    private const int DischargePoints = 12;
    private const float DischargeWidth = 0.3f;
    private const float AreaHeight = 0.5f;
    private const float ShockSize = 1.6f;
    private const float BreakUpSize = 2.2f;
    private static readonly Color DischargeColor = new(190, 130, 255);

    [MapTemplate(Name)]
    public static GameObject Build(TemplateContext context)
    {
        var go = new GameObject(Name) { Layer = Layers.IgnoreRaycast };
        var rail = go.AddComponent<SpriteRenderer>();
        rail.Sprite = GameSprites.Get(TrapSpriteNames.ParalyserRail);
        rail.SortingOrder = SortingOrders.LevelObjects + 1;

        var line = go.AddComponent<LineRenderer>();
        // Points are stored relative to the rail, so the line follows wherever the object is
        // placed; in world space it would stay around the world's origin.
        line.UseWorldSpace = false;
        line.Sprite = GameSprites.Get(TrapSpriteNames.BeamGlow);
        line.Color = DischargeColor;
        line.Width = DischargeWidth;
        line.SortingOrder = SortingOrders.Effects - 1;
        line.PositionCount = DischargePoints;
        for (var i = 0; i < DischargePoints; i++)
        {
            // Dividing by one less than the count puts a point on both ends: i = 0 gives -1, i =
            // 11 gives +1, with steps of about 0.18 between. The float factor comes first, so
            // nothing is cut to a whole number.
            var x = -HalfSpan + 2f * HalfSpan * i / (DischargePoints - 1);
            line.SetPosition(i, new Vector3(x, Paralaizer.JitterCentre, 0f));
        }

        var area = go.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = new Vector2(2f * HalfSpan, AreaHeight);
        // Raised by half its height, the box stands on the floor line and covers 0 to 0.5 instead
        // of reaching below it.
        area.Offset = new Vector2(0f, AreaHeight / 2f);

        var paralaizer = go.AddComponent<Paralaizer>();
        paralaizer.delay = Delay;
        paralaizer.scatter = Scatter;
        paralaizer.duration = Duration;
        paralaizer.freezing = Freezing;

        var shock = HazardEffects.Shock("Shock", DischargeColor, context.Sounds.Get(SoundNames.ParalyserZap), ShockSize);
        shock.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        shock.Transform.LocalPosition = new Vector3(0f, AreaHeight / 2f, 0f);
        var breakUp = HazardEffects.Shock("Break Up", DischargeColor, context.Sounds.Get(SoundNames.ParalyserBreak), BreakUpSize);
        breakUp.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        return go;
    }
}
