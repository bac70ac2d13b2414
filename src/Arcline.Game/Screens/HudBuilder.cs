using Arcline.Art.Catalog;
using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens;

/// <summary>The in-level interface: health and shield bars, money, and the on-screen controls bound to the hero.</summary>
public static class HudBuilder
{
    public const int HudSortingOrder = 10;
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Vector2 BarSize = new(300f, 30f);
    private static readonly Vector2 RoundButton = new(128f, 128f);
    private static readonly Vector2 SmallButton = new(80f, 80f);

    /// <summary>Builds the interface and binds it to <paramref name="hero"/>; returns the pause button for the level flow to bind.</summary>
    public static Button Build(Scene scene, PlayerController hero)
    {
        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("HUD", HudSortingOrder);

        var healthFrame = ui.Image("Health Frame", canvas, SpriteNames.Ui.BarFrame, TopLeft, new Vector2(24f, 20f), BarSize, ImageType.Sliced);
        var healthBar = ui.Image("Health Bar", healthFrame, SpriteNames.Ui.BarHealth, UiRect.Middle, Vector2.Zero, BarSize - new Vector2(10f, 10f), ImageType.Filled);
        var shieldFrame = ui.Image("Shield Frame", canvas, SpriteNames.Ui.BarFrame, TopLeft, new Vector2(24f, 58f), BarSize, ImageType.Sliced);
        var shieldBar = ui.Image("Shield Bar", shieldFrame, SpriteNames.Ui.BarShield, UiRect.Middle, Vector2.Zero, BarSize - new Vector2(10f, 10f), ImageType.Filled);
        ui.Image("Coin Icon", canvas, SpriteNames.Ui.CoinIcon, TopLeft, new Vector2(24f, 98f), new Vector2(36f, 36f));
        var money = ui.Label("Money", canvas, "0", 30f, TopLeft, new Vector2(68f, 98f), new Vector2(200f, 36f), TextAlignment.MiddleLeft);

        hero.healthBar = healthBar;
        hero.shieldBar = shieldBar;
        hero.money = money;
        // The label was first filled when the hero woke, before it had a label: show the stored money now.
        hero.AddMoney(0);

        var left = ui.Button("Left", canvas, SpriteNames.Ui.ButtonLeft, BottomLeft, new Vector2(40f, -40f), RoundButton);
        var right = ui.Button("Right", canvas, SpriteNames.Ui.ButtonRight, BottomLeft, new Vector2(200f, -40f), RoundButton);
        var jump = ui.Button("Jump", canvas, SpriteNames.Ui.ButtonJump, BottomRight, new Vector2(-40f, -40f), RoundButton);
        var fire = ui.Button("Fire", canvas, SpriteNames.Ui.ButtonFire, BottomRight, new Vector2(-200f, -40f), RoundButton);
        var pause = ui.Button("Pause", canvas, SpriteNames.Ui.ButtonPause, TopRight, new Vector2(-24f, 20f), SmallButton);

        // Played with their own keys (Esc pauses): the menu keys' focus stays on the panels.
        foreach (var button in new[] { left, right, jump, fire, pause })
        {
            button.Navigable = false;
        }

        left.OnPress.AddListener(() => hero.OnButtonDown(isRight: false));
        left.OnRelease.AddListener(hero.OnButtonUp);
        right.OnPress.AddListener(() => hero.OnButtonDown(isRight: true));
        right.OnRelease.AddListener(hero.OnButtonUp);
        jump.OnPress.AddListener(hero.Jump);
        fire.OnPress.AddListener(() => hero.Shoot(true));
        fire.OnRelease.AddListener(() => hero.Shoot(false));

        var controls = canvas.GameObject.AddComponent<OnScreenControls>();
        controls.buttons = new[] { left.GameObject, right.GameObject, jump.GameObject, fire.GameObject };
        return pause;
    }
}
