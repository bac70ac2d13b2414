using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Screens;

/// <summary>
/// What every level of a <see cref="FlowStage"/> holds, read each time a level is built, so a
/// reload rebuilds the same level. Positions are world points on the floor (its top is y = 0).
/// </summary>
internal sealed class FlowLevelPlan
{
    /// <summary>Where the hero's soles start.</summary>
    public Vector2 HeroSoles { get; set; } = Vector2.Zero;

    /// <summary>Checkpoint positions, in the order they are added to the scene.</summary>
    public List<Vector2> Checkpoints { get; } = new();

    /// <summary>Replaces the template's offset of every checkpoint; null keeps it.</summary>
    public Vector2? CheckpointOffset { get; set; }

    /// <summary>Adds the checkpoints to the scene before the hero instead of after it.</summary>
    public bool CheckpointsBeforeHero { get; set; }

    /// <summary>Last touches on a checkpoint object (its index in <see cref="Checkpoints"/>) before it joins the scene.</summary>
    public Action<int, GameObject>? TuneCheckpoint { get; set; }

    /// <summary>Where the level finish stands; null for none.</summary>
    public Vector2? Finish { get; set; }

    public bool FinishActive { get; set; } = true;

    /// <summary>The centre of a pit's deadly area; null for none.</summary>
    public Vector2? Pit { get; set; }
}
