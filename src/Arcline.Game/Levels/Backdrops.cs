using Arcline.Art.Catalog;
using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Levels;

/// <summary>The location's parallax layers, far to near, repeated across the level's width.</summary>
public static class Backdrops
{
    /// <summary>Half the camera's width in world units, rounded up, so a layer never shows its end.</summary>
    private const float ViewMargin = 14f;

    /// <summary>Darkens the rock picture under the nearest layer, so it reads as ground further back than the tiles.</summary>
    private static readonly Color UndergroundTint = new(110, 100, 120);

    /// <summary>Each layer's share of the camera's movement and its bottom edge against the level's ground line.</summary>
    private static readonly (string Sprite, float Multiplier, float BottomBelowGround)[] Outpost =
    [
        (SpriteNames.OutpostBackground.Sky, 0.95f, 6f),
        (SpriteNames.OutpostBackground.FarTowers, 0.8f, 2.5f),
        (SpriteNames.OutpostBackground.MidStructures, 0.6f, 2f),
        (SpriteNames.OutpostBackground.NearPipes, 0.35f, 1.8f),
    ];

    /// <summary>
    /// Adds the layers. They take the camera's position when they start as the one they were laid
    /// out for, so they must be added before the follow camera, whose start moves the camera onto
    /// the hero wherever a checkpoint put it.
    /// </summary>
    /// <param name="groundLine">World height of the level's main walking surface.</param>
    /// <param name="levelHeight">The map's height: the nearest layer stands on rock that deep, so a raised camera never looks under it through a dip or a pit. A still camera needs none.</param>
    public static void Add(Scene scene, int levelWidth, float groundLine, int levelHeight = 0)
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
            var nearest = depth == Outpost.Length - 1;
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
                if (nearest && levelHeight > 0)
                {
                    AddUnderground(scene, piece, sprite.Size.X, levelHeight, depth);
                }
            }
            depth++;
        }
    }

    /// <summary>Rock below a piece of the nearest layer, as wide as the piece and as deep as the level.</summary>
    private static void AddUnderground(Scene scene, GameObject piece, float width, float height, int depth)
    {
        var rock = GameSprites.Get(SpriteNames.OutpostTiles.GroundFill);
        var under = scene.CreateObject("Underground", piece.Transform);
        under.Transform.LocalPosition = new Vector3(width / 2f, -height / 2f, 0f);
        under.Transform.LocalScale = new Vector3(width / rock.Size.X, height / rock.Size.Y, 1f);
        var picture = under.AddComponent<SpriteRenderer>();
        picture.Sprite = rock;
        picture.Color = UndergroundTint;
        picture.SortingLayer = SortingOrders.BackgroundLayer;
        picture.SortingOrder = depth;
    }
}
