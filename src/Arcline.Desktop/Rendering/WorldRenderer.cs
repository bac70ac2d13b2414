/*
 * Paints one frame's world inside a single SpriteBatch Begin/End pair. Draw first refills the
 * queue and the skeleton list, both reused between frames, then walks the queue and hands each
 * visible renderer to the helper for its type. A helper finds the picture's region through the
 * atlas, turns world positions and sizes into frame pixels through the WorldView, and adds what it
 * drew to DrawnCount. The helpers submit to a batch that is already open, so they only work from
 * within Draw.
 */
using Arcline.Game.Templates;
using Arcline.Platform;
using Arcline.Platform.Animation;
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: sprites, lines and particle effects in the runtime's
/// draw order, and every skeleton's sprites in their pose. Skeletons are not renderers; they draw
/// at sorting layer 0, order 0, after the renderers of that key. Renderers the runtime found off
/// screen are skipped. Pictures of one atlas page go out in one batch until another page interrupts.
/// </summary>
public sealed class WorldRenderer
{
    private readonly AtlasTextures atlas;
    private readonly PlainTextures plain;
    private readonly RenderQueue queue = new();
    private readonly List<SkeletonAnimator> skeletons = new();

    public WorldRenderer(AtlasTextures atlas, PlainTextures plain)
    {
        this.atlas = atlas;
        this.plain = plain;
    }

    /// <summary>Pictures drawn by the last <see cref="Draw"/>.</summary>
    public int DrawnCount { get; private set; }

    public void Draw(SpriteBatch batch, GameRuntime runtime, in WorldView view)
    {
        DrawnCount = 0;
        queue.Collect(runtime);
        CollectSkeletons(runtime);
        // Deferred sorting keeps submission order, so the order of the calls below decides what
        // covers what. AlphaBlend expects premultiplied colours, which is why tints pass through
        // Premultiply.Of.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        var items = queue.Items;
        var skeletonsDrawn = false;
        for (var i = 0; i < items.Count; i++)
        {
            var renderer = items[i];
            // Relies on the queue being ordered by layer, then order: the first key past (0, 0) is
            // the moment to put the skeletons in. With keys (-1, 5), (0, 0), (0, 1) they go
            // between the second and the third.
            if (!skeletonsDrawn && (renderer.SortingLayer > 0 || (renderer.SortingLayer == 0 && renderer.SortingOrder > 0)))
            {
                DrawSkeletons(batch, view);
                skeletonsDrawn = true;
            }
            if (!renderer.IsVisible)
            {
                continue;
            }
            switch (renderer)
            {
                case SpriteRenderer sprite:
                    DrawSprite(batch, view, sprite);
                    break;
                case TileLayerRenderer tiles:
                    DrawTiles(batch, view, tiles);
                    break;
                case LineRenderer line:
                    DrawLine(batch, view, line);
                    break;
                case ParticleEffect effect:
                    DrawParticles(batch, view, effect);
                    break;
            }
        }
        // Reached when no key lies past (0, 0), an empty queue included; the skeletons then go on
        // top of everything.
        if (!skeletonsDrawn)
        {
            DrawSkeletons(batch, view);
        }
        batch.End();
    }

    private void DrawSprite(SpriteBatch batch, in WorldView view, SpriteRenderer renderer)
    {
        // Without a sprite or an atlas region nothing is drawn or counted, whereas lines and
        // particles fall back to a plain texture.
        if (renderer.Sprite is not { } sprite || !atlas.TryGet(sprite.Name, out var region))
        {
            return;
        }
        var quad = SpriteQuad.Place(view, renderer.Placement, sprite.Size, sprite.Pivot, region.Source, renderer.FlipX, renderer.FlipY);
        quad.Draw(batch, region, Premultiply.Of(renderer.Color));
        DrawnCount++;
    }

    private void DrawTiles(SpriteBatch batch, in WorldView view, TileLayerRenderer layer)
    {
        // Only cells the frame can show are visited; both ends of the row and column ranges are
        // inclusive.
        var cells = layer.CellsIn(view.VisibleRect);
        var tint = Premultiply.Of(Color.White);
        // Rows top to bottom, columns left to right: the order the map lists them in, which is
        // the order overlapping tiles have always been drawn in.
        for (var row = cells.FirstRow; row <= cells.LastRow; row++)
        {
            for (var column = cells.FirstColumn; column <= cells.LastColumn; column++)
            {
                if (layer.GetCell(column, row) is not { } sprite || !atlas.TryGet(sprite.Name, out var region))
                {
                    continue;
                }
                // The sprite's pivot lands on the cell's centre, so a pivot other than (0.5, 0.5)
                // shifts the picture off it.
                var placement = new ScreenPlacement(layer.CellCenter(column, row), 0f, Vector2.One);
                var quad = SpriteQuad.Place(view, placement, sprite.Size, sprite.Pivot, region.Source, flipX: false, flipY: false);
                quad.Draw(batch, region, tint);
                DrawnCount++;
            }
        }
    }

    private void DrawLine(SpriteBatch batch, in WorldView view, LineRenderer line)
    {
        if (line.PositionCount < 2)
        {
            return;
        }
        DrawRegion region;
        if (line.Sprite is not { } sprite || !atlas.TryGet(sprite.Name, out region))
        {
            // With a 1 x 1 source the scale computed below is simply the segment's length and
            // thickness in pixels.
            region = new DrawRegion(plain.White, new Rectangle(0, 0, 1, 1), null);
        }
        var color = Premultiply.Of(line.Color);
        var thickness = MathF.Abs(line.Width) * view.PixelsPerUnit;
        // Middle of the left edge, in source pixels: each segment starts at its first point and
        // spreads its thickness evenly to both sides.
        var origin = new Vector2(0f, region.Source.Height / 2f);
        var from = view.ToFrame(Flat(line.GetWorldPosition(0)));
        for (var i = 1; i < line.PositionCount; i++)
        {
            var to = view.ToFrame(Flat(line.GetWorldPosition(i)));
            var along = to - from;
            var length = along.Length();
            // Coinciding points have no direction and are skipped.
            if (length > 0f)
            {
                var scale = new Vector2(length / region.Source.Width, thickness / region.Source.Height);
                // Both points are already in frame pixels with y down, so the angle needs no
                // negation: a segment straight down gives +90 degrees, clockwise as SpriteBatch
                // turns.
                batch.Draw(region.Texture, from, region.Source, color, MathF.Atan2(along.Y, along.X), origin, scale, SpriteEffects.None, 0f);
                DrawnCount++;
            }
            from = to;
        }
    }

    private void DrawParticles(SpriteBatch batch, in WorldView view, ParticleEffect effect)
    {
        DrawRegion region;
        if (effect.Sprite is not { } sprite || !atlas.TryGet(sprite.Name, out region))
        {
            region = new DrawRegion(plain.Dot, PlainTextures.DotSource, null);
        }
        var origin = new Vector2(region.Source.Width / 2f, region.Source.Height / 2f);
        var particles = effect.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Size is the side of a square in world units, so a picture that is not square is
            // stretched: 0.5 at 72 pixels per unit gives 36 x 36.
            var pixels = p.Size * view.PixelsPerUnit;
            var scale = new Vector2(pixels / region.Source.Width, pixels / region.Source.Height);
            // Rotation is in degrees, counter-clockwise in the y-up world, hence the conversion
            // and the minus sign.
            batch.Draw(region.Texture, view.ToFrame(p.Position), region.Source, Premultiply.Of(p.Color), -MathHelper.ToRadians(p.Rotation), origin, scale, SpriteEffects.None, 0f);
        }
        DrawnCount += particles.Length;
    }

    private void DrawSkeletons(SpriteBatch batch, in WorldView view)
    {
        foreach (var skeleton in skeletons)
        {
            var owner = ScreenPlacement.Of(skeleton.Transform);
            var poses = skeleton.SlotPoses;
            for (var i = 0; i < poses.Count; i++)
            {
                var pose = poses[i];
                if (!atlas.TryGet(pose.SpriteName, out var region))
                {
                    continue;
                }
                var sprite = GameSprites.Get(pose.SpriteName);
                // Mirroring arrives through the scale, not the flip flags. A slot scale of (-1, 1)
                // on an unrotated owner of scale 1 becomes a half turn with scale (1, -1), which
                // Place draws as a vertical flip.
                var quad = SpriteQuad.Place(view, SlotPlacement.InWorld(owner, pose), sprite.Size, sprite.Pivot, region.Source, flipX: false, flipY: false);
                quad.Draw(batch, region, Color.White);
                DrawnCount++;
            }
        }
    }

    private void CollectSkeletons(GameRuntime runtime)
    {
        skeletons.Clear();
        var objects = runtime.ActiveScene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            // A missing component fails the pattern too, so the list holds only enabled animators
            // with a skeleton. Scene order becomes their paint order.
            if (objects[i].ActiveInHierarchy && objects[i].GetComponent<SkeletonAnimator>() is { IsActiveAndEnabled: true, Skeleton: not null } skeleton)
            {
                skeletons.Add(skeleton);
            }
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
