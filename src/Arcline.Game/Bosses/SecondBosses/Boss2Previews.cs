using Arcline.Game.Templates;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.SecondBosses;

/// <summary>
/// Scenes for captures and frame benchmarks of the walker's screen glitch
/// (<c>--scene PreviewGlitch --bench-frames 600</c>): a level with the walker asleep beside the
/// hero, tearing the picture at a held strength however far the hero is. They are not in the
/// build list, so no player meets them.
/// </summary>
public static class Boss2Previews
{
    public const string Full = "PreviewGlitch";
    public const string Half = "PreviewGlitchHalf";

    /// <summary>The walker's own arena: its approach is calm, so nothing ends the hero (and the glitch with it) mid-run.</summary>
    public const string Level = "BossArena2";

    public const float FullStrength = 1f;
    public const float HalfStrength = 0.5f;

    /// <summary>Ahead of the hero, in view and out of its way.</summary>
    private static readonly Vector3 BesideHero = new(6f, 0f, 0f);

    /// <summary>Any hero nearer than this gets the glitch at its whole strength.</summary>
    private const float HeldDistance = 100000f;

    public static IReadOnlyList<string> Names { get; } = [Full, Half];

    public static void Register(SceneCatalog catalog, TemplateCatalog templates, Action<Scene> level)
    {
        catalog.Register(Full, Preview(templates, level, FullStrength));
        catalog.Register(Half, Preview(templates, level, HalfStrength));
    }

    private static Action<Scene> Preview(TemplateCatalog templates, Action<Scene> level, float strength) => scene =>
    {
        level(scene);
        // A level that cannot be loaded shows its error screen, with no hero to stand beside.
        if (scene.FindWithTag(Tags.Player) is not { } hero)
        {
            return;
        }
        var walker = templates.Build(Boss2Template.ClassName);
        walker.Transform.Position = hero.Transform.Position + BesideHero;
        var boss = walker.GetComponent<Boss2>()!;
        boss.active = false;
        boss.magnitude = strength;
        boss.minDistance = HeldDistance;
        boss.maxDistance = HeldDistance + 1f;
        scene.Add(walker);
    };
}
