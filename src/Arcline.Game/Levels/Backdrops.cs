using Arcline.Art.Catalog;
using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Levels;

/// <summary>The location's parallax layers, far to near, repeated across the level's width.</summary>
public static class Backdrops
{
    /// <summary>Half the camera's width in world units, rounded up, so a layer never shows its end.</summary>
    private const float ViewMargin = 14f;

    /// <summary>Each layer's share of the camera's movement and its bottom edge against the level's ground line.</summary>
    private static readonly (string Sprite, float Multiplier, float BottomBelowGround)[] Outpost =
    [
        (SpriteNames.OutpostBackground.Sky, 0.95f, 6f),
        (SpriteNames.OutpostBackground.FarTowers, 0.8f, 2.5f),
        (SpriteNames.OutpostBackground.MidStructures, 0.6f, 2f),
        (SpriteNames.OutpostBackground.NearPipes, 0.35f, 1.8f),
    ];

    /// <param name="groundLine">World height of the level's main walking surface.</param>
    public static void Add(Scene scene, int levelWidth, float groundLine)
    {
        var depth = 0;
        foreach (var (spriteName, multiplier, bottomBelowGround) in Outpost)
        {
            var bottom = groundLine - bottomBelowGround;
            var sprite = GameSprites.Get(spriteName);
            var layer = scene.CreateObject($"Backdrop {spriteName}");
            layer.Transform.Position = new Vector3(-ViewMargin, bottom, 0f);
            var parallax = layer.AddComponent<Parallax>();
            parallax.multiplier = multiplier;
            // The layer only drifts by (1 - multiplier) of the camera's travel across the level.
            var span = levelWidth * (1f - multiplier) + 2f * ViewMargin + sprite.Size.X;
            var copies = (int)MathF.Ceiling(span / sprite.Size.X);
            for (var i = 0; i < copies; i++)
            {
                var piece = scene.CreateObject("Piece", layer.Transform);
                piece.Transform.LocalPosition = new Vector3(i * sprite.Size.X, 0f, 0f);
                var picture = piece.AddComponent<SpriteRenderer>();
                picture.Sprite = sprite;
                picture.SortingLayer = SortingOrders.BackgroundLayer;
                picture.SortingOrder = depth;
            }
            depth++;
        }
    }
}
