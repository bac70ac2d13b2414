using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Pickups;

/// <summary>
/// Keeps a piece of interface over a point of the world: the canvas on this object draws through
/// the main camera, and its first child's rectangle is moved to where the owner shows on screen.
/// </summary>
public sealed class WorldLabel : Component
{
    /// <summary>World units above the owner's origin where the label sits.</summary>
    public float height;

    protected override void Start()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = Scene.MainCamera;
        }
    }

    protected override void LateUpdate()
    {
        if (Scene.MainCamera is not { } camera || Transform.ChildCount == 0 || Transform.GetChild(0).GameObject.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        var at = Transform.Position + new Vector3(0f, height, 0f);
        var viewport = camera.WorldToViewport(at);
        rect.AnchoredPosition = new Vector2(viewport.X * Canvas.ReferenceWidth, (1f - viewport.Y) * Canvas.ReferenceHeight);
    }
}
