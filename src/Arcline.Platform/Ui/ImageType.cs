namespace Arcline.Platform.Ui;

/// <summary>How an image lays its sprite into its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced: corners keep their size, edges and middle stretch (the atlas knows the border).</summary>
    Sliced,

    /// <summary>Only the left <see cref="UiImage.FillAmount"/> of the picture is drawn, over the same part of the rectangle.</summary>
    Filled,
}
