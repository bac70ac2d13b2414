using Arcline.Platform.Objects;

namespace Arcline.Game.Tests.Enemies.Shared;

/// <summary>Stands in for the level objects' coin dropper, which enemies find by its class name.</summary>
internal sealed class DropMoney : Component
{
    public int drops;

    public void Drop() => drops++;
}
