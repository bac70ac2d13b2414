using System.Collections.Concurrent;
using Arcline.Art.Catalog;
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Templates;

/// <summary>Pictures by art name, sized and pivoted exactly as the art draws them.</summary>
public static class GameSprites
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    public static Sprite Get(string name) => Cache.GetOrAdd(name, static n =>
    {
        var metric = SpriteMetrics.Of(n);
        return new Sprite(n, new Vector2(metric.Width, metric.Height), new Vector2(metric.PivotX, metric.PivotY));
    });
}
