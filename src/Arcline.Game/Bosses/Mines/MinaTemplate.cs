/*
 * Builds the mine object: a blast carrying the burst sound, the visible shell, a trigger area and
 * the Mina component that deals the damage. When the hero enters the area, Mina releases the blast
 * and destroys the mine.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Bosses.Shared;
using Arcline.Game.Effects;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.Mines;

/// <summary>A mine lying on the map point, its blast (child 0) waiting switched off; the third boss lays copies of it.</summary>
public static class MinaTemplate
{
    public const string ClassName = "Mina";

    public const int Damage = 25;

    private static readonly Vector2 TouchArea = new(0.7f, 0.4f);

    [MapTemplate(ClassName)]
    public static GameObject Build(TemplateContext context)
    {
        var go = new GameObject("Mina") { Layer = Layers.IgnoreRaycast };
        var blast = HazardEffects.Blast("Mine Blast", context.Sounds.Get(MinaSounds.Burst));
        // Parented before the shell, since Mina releases whatever is child 0.
        blast.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        var picture = BossParts.Pictured(go, "Shell", BossSpriteNames.Mine, Vector2.Zero);
        picture.Layer = Layers.IgnoreRaycast;
        var area = go.AddComponent<BoxCollider2D>();
        area.Size = TouchArea;
        // Raised by half its height, 0.2, so the area spans 0 to 0.4 above the origin.
        area.Offset = new Vector2(0f, TouchArea.Y / 2f);
        area.IsTrigger = true;
        go.AddComponent<Mina>().damage = Damage;
        return go;
    }
}
