namespace Arcline.Game.Store;

/// <summary>What the save notice can tell the player.</summary>
public enum SaveNoticeMessage
{
    CannotSave,
    SavingAgain,
}
