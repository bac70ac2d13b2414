namespace Arcline.Game.Economy.Advertising;

/// <summary>What an advert is asked for with. The game asks without keywords or targeting, so a request carries nothing yet.</summary>
public sealed class AdRequest
{
}
