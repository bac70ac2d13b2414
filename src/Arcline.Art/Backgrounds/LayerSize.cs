namespace Arcline.Art.Backgrounds;

/// <summary>
/// Size of the outpost's parallax layers, in world units. Layers are drawn with their pivot at the
/// bottom-left corner: the canvas spans x 0..Width and y -Height..0.
/// </summary>
internal static class LayerSize
{
    public const float Width = 32f;
    public const float SkyHeight = 18f;
    public const float FarHeight = 9f;
    public const float MidHeight = 8f;
    public const float NearHeight = 5.2f;

    /// <summary>Solid dark footing under the near layer, so pits in front of it show darkness, not the layers behind.</summary>
    public const float NearFooting = 1.2f;
}
