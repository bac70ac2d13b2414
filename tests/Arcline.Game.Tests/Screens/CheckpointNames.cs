using Arcline.Game.LevelObjects.Checkpoints;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Screens;

/// <summary>Names of checkpoints standing on the floor of a <see cref="FlowStage"/>.</summary>
internal static class CheckpointNames
{
    public static string NameAt(float x) => Checkpoint.NameFor(new Vector3(x, 0f, 0f));
}
