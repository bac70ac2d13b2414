using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Information;

/// <summary>A text that is invisible each time its panel shows, until its button plays the fade-in clip.</summary>
public sealed class Information : Component
{
    public UiText? text;
    public ClipAnimation? anim;

    /// <summary>The reveal button.</summary>
    public void Click() => anim?.Play();

    protected override void Awake()
    {
        text = GetComponent<UiText>();
        anim = GetComponent<ClipAnimation>();
    }

    protected override void OnEnable()
    {
        anim?.Stop();
        if (text is not null)
        {
            text.Color = new Color(text.Color, 0f);
        }
    }
}
