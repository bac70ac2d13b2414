namespace Arcline.Game.Tests.Hero;

/// <summary>
/// Every hero sets the class-wide <c>PlayerController.useCheckpoint</c> and dies through the
/// class-wide interface sound player, so these tests run alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeroStateCollection
{
    public const string Name = "Hero class-wide state";
}
