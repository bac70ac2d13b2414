using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;

namespace Arcline.Game.Enemies.Shared;

/// <summary>Sits on an enemy's point of shot and shows its flash for a moment each time it fires.</summary>
public sealed class MuzzleFlash : Component
{
    public float flashSeconds = 0.06f;

    private SpriteRenderer? picture;

    protected override void Awake()
    {
        picture = GetComponent<SpriteRenderer>();
        if (picture is not null)
        {
            picture.Shown = false;
        }
    }

    public void Flash()
    {
        if (picture is null)
        {
            return;
        }
        picture.Shown = true;
        CancelInvoke();
        Invoke(Hide, flashSeconds);
    }

    private void Hide()
    {
        if (picture is not null)
        {
            picture.Shown = false;
        }
    }
}
