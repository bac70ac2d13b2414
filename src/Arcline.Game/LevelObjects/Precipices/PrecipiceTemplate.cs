/*
 * Builds the trigger area in which Precipice catches the hero.
 */
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Precipices;

public static class PrecipiceTemplate
{
    /// <summary>A pit's deadly area; the map's rectangle gives its size.</summary>
    [MapTemplate("Precipice")]
    public static GameObject Build()
    {
        var go = new GameObject("Precipice") { Layer = Layers.IgnoreRaycast };
        var area = go.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = Vector2.One;
        // Puts the unit box's bottom edge on the object's origin, so it spans 0 to 1 upwards and
        // scaling leaves that edge in place.
        area.Offset = new Vector2(0f, 0.5f);
        go.AddComponent<Precipice>();
        return go;
    }
}
