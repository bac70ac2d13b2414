/*
 * Builds the finish gate, its hidden result screen and its hidden celebration, and wires them to
 * the Finish component. When the hero enters the trigger area, Finish plays the jingle from this
 * object, then switches on its first two children by index. The screen must therefore be parented
 * before the celebration. The buttons call back into the same Finish to leave the level.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Effects;
using Arcline.Game.Screens;
using Arcline.Game.Settings;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Finishes;

/// <summary>The level's finish gate with the screen it opens and the celebration it lets off.</summary>
public static class FinishTemplate
{
    public const string FinishTitle = "Level complete";
    public const string MenuLabel = "Menu";
    public const string NextLevelLabel = "Next level";
    /// <summary>
    /// Same language order as NextLevelTexts, with the English constant first; a new language needs
    /// an entry at the same place in both.
    /// </summary>
    private static readonly string[] FinishTitleTexts = [FinishTitle, "Уровень пройден", "Level geschafft", "Niveau terminé", "स्तर पूरा हुआ", "レベルクリア", "關卡完成"];
    private static readonly string[] NextLevelTexts = [NextLevelLabel, "Следующий уровень", "Nächstes Level", "Niveau suivant", "अगला स्तर", "次のレベル", "下一關"];
    private static readonly Vector2 FinishArea = new(1.6f, 3f);
    private static readonly Vector2 PanelSize = new(560f, 330f);
    private static readonly Vector2 ButtonSize = new(220f, 64f);
    private static readonly Color CelebrationTint = new(255, 220, 120);

    [MapTemplate("Finish")]
    public static GameObject Build(TemplateContext context)
    {
        var sounds = context.Sounds;
        var go = new GameObject("Finish") { Layer = Layers.IgnoreRaycast };
        var gate = GameSprites.Get(SpriteNames.LevelObjects.FinishGate);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = gate;
        picture.SortingOrder = SortingOrders.LevelObjects;
        var area = go.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = FinishArea;
        // Raising the area by half its height puts its bottom edge on the origin: it spans 0 to 3
        // upwards and 0.8 to each side.
        area.Offset = new Vector2(0f, FinishArea.Y / 2f);
        var jingle = go.AddComponent<AudioSource>();
        jingle.Clip = sounds.Get(SoundNames.LevelFinishJingle);
        // The jingle plays on through the audio pause that falls a second into it.
        jingle.IgnoreListenerPause = true;
        var finish = go.AddComponent<Finish>();
        // Finish ignores the hero while this is false.
        finish.active = true;

        var screen = new GameObject("Finish Screen");
        // First child: Finish looks for the canvas here, gives it the main camera and detaches it
        // from the gate once shown.
        screen.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        screen.AddComponent<Canvas>().SortingOrder = ScreenOrders.Finish;
        var dim = screen.AddComponent<UiRect>();
        dim.StretchToParent();
        screen.AddComponent<UiImage>().Color = ScreenStyle.Dim;
        var panel = ScreenStyle.Panel(screen, "Panel", PanelSize);
        Translate.Attach(ScreenStyle.Title(panel, FinishTitle), FinishTitleTexts);
        // The offsets lie 260 apart and a button is 220 wide, which leaves a gap of 40. The
        // listener is bound to this Finish, so the button still works after the screen has been
        // detached.
        LevelScreens.Translated(ScreenStyle.Button(panel, MenuLabel, new Vector2(-130f, 80f), ButtonSize), LevelScreens.MenuTexts).OnClick.AddListener(finish.Menu);
        LevelScreens.Translated(ScreenStyle.Button(panel, NextLevelLabel, new Vector2(130f, 80f), ButtonSize), NextLevelTexts).OnClick.AddListener(finish.NextLevel);
        // Stays hidden until Finish switches it on.
        screen.SetActive(false);

        var celebration = EffectTemplates.HitSpark(CelebrationTint);
        celebration.Name = "Celebration";
        // Second child, which Finish switches on right after the screen; it stays on the gate, 2.2
        // above its foot.
        celebration.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        celebration.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        celebration.SetActive(false);
        return go;
    }
}
