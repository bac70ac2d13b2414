using System.Globalization;
using Arcline.Game;
using Arcline.Game.Store;

namespace Arcline.Desktop.Hosting;

/// <summary>One line saying where a run stands: frame, scene, hero and the progress keys a run changes; a replay prints it at its end, so runs can be compared.</summary>
public static class RunSummary
{
    private static readonly string[] IntegerKeys = [StoreKeys.Money, StoreKeys.Levels, StoreKeys.Wins];

    public static string Describe(GameSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var runtime = session.Runtime;
        var hero = runtime.ActiveScene.FindWithTag(Tags.Player);
        var where = hero is null
            ? "no hero in play"
            : string.Create(CultureInfo.InvariantCulture, $"hero at ({hero.Transform.Position.X:0.000}, {hero.Transform.Position.Y:0.000})");
        var store = session.Store;
        var keys = string.Join(", ", IntegerKeys.Select(key => $"{key} {store.GetInt(key).ToString(CultureInfo.InvariantCulture)}"));
        var checkpoint = store.HasKey(StoreKeys.Checkpoint) ? store.GetString(StoreKeys.Checkpoint) : "none";
        return $"frame {runtime.Clock.FrameCount.ToString(CultureInfo.InvariantCulture)}, scene {runtime.ActiveScene.Name}, {where}; {keys}, Checkpoint {checkpoint}";
    }
}
