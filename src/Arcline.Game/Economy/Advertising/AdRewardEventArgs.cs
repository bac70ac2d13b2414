namespace Arcline.Game.Economy.Advertising;

/// <summary>What the service says the player earned; the game pays its own fixed reward whatever this says.</summary>
public sealed class AdRewardEventArgs : EventArgs
{
    public AdRewardEventArgs(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }

    public double Amount { get; }
}
