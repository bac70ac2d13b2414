namespace Arcline.Art.Ui;

/// <summary>The pictogram on a round on-screen button.</summary>
internal enum ButtonIcon
{
    Left,
    Right,
    Jump,
    Fire,
    Pause,
}
