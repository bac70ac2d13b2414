/*
 * Chains the bomb, arc post, laser, paralyser rail and glow definitions into one lazy sequence
 * marked as a sprite set; each nested sequence is run through in its turn.
 */
using Arcline.Art.Atlas;

namespace Arcline.Art.LevelObjects;

/// <summary>Every picture of the bombs and traps.</summary>
internal static class TrapArt
{
    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        foreach (var bomb in BombShell.All())
        {
            yield return bomb;
        }

        yield return ArcPost.Definition;
        foreach (var laser in LaserEmitter.All())
        {
            yield return laser;
        }

        yield return ParalyserRail.Definition;
        foreach (var glow in TrapGlows.All())
        {
            yield return glow;
        }
    }
}
