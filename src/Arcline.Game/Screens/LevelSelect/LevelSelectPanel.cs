/*
 * Builds the level select from the build list: a root panel with the first location's slots, and a
 * nested panel for each further location. Build first sorts cutscenes from levels, then creates
 * the panels, fills them with slots, and adds the location and back buttons last. Slots backed by
 * a level become buttons that load it through the Levels component; the rest become locked
 * pictures. Levels receives the finished buttons at the end, while the root is still switched off.
 * Frame gives the panels a common child order, on which the opening and closing clips depend.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Screens.Menu;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.LevelSelect;

/// <summary>
/// The level select as a panel of the menu, named "Levels" and switched off until opened: the
/// first location's levels and a button for each further location, which opens that location's
/// own panel on top. Only numbers and pictures are shown, so nothing here waits on a translation.
/// Slots of planned levels that are not in the build list yet show locked and are no buttons.
/// </summary>
public static class LevelSelectPanel
{
    public const string Name = "Levels";
    /// <summary>
    /// The nested panels take the next three orders, 51 to 53, to draw above this one.
    /// </summary>
    public const int SortingOrder = 50;
    /// <summary>
    /// Read by location number, so it needs at least LevelSelectLayout.LocationCount entries.
    /// </summary>
    public static readonly string[] LocationTitles = ["I", "II", "III", "IV"];
    private static readonly Vector2 PanelSize = new(1040f, 600f);
    private static readonly Vector2 SlotSize = new(150f, 96f);
    /// <summary>
    /// Measured from centre to centre: five columns span 4 × 176 + 150 = 854, which fits the
    /// panel's width of 1040.
    /// </summary>
    private static readonly Vector2 SlotSpacing = new(176f, 120f);
    private const int Columns = 5;
    private const float GridTop = -150f;
    private static readonly Vector2 LocationButtonSize = new(240f, 84f);
    private const float LocationRowY = 200f;
    private const float LocationSpacing = 290f;
    private static readonly Vector2 PadlockSize = new(30f, 36f);
    private static readonly Vector2 PadlockCorner = new(-8f, -10f);
    private static readonly Vector2 LocationPadlockOffset = new(-75f, 0f);
    private static readonly Vector2 BackButtonSize = new(72f, 72f);
    private static readonly Vector2 BackButtonOffset = new(30f, 30f);
    private const float NumberSize = 40f;
    private const float OpenSeconds = 0.25f;
    private const float CloseSeconds = 0.2f;
    // Dark enough that the menu's own labels do not read through the window.
    private const float DimAlpha = 0.9f;
    private static readonly Color LockedTint = new(200, 200, 200, 128);

    /// <summary>The level select, built switched off into <paramref name="scene"/>; open it with <see cref="MenuPanel.Open"/>.</summary>
    public static MenuPanel Build(Scene scene, GameAssets assets)
    {
        var buildList = scene.Runtime.Scenes.BuildList;
        var levelIndexes = new List<int>();
        // Index 0 is passed over. The list keeps build order, so a level's place in it, not its
        // build index, decides the number on its button.
        for (var index = 1; index < buildList.Count; index++)
        {
            if (!CutsceneSceneBuilder.IsCutsceneScene(assets, buildList.NameOf(index)))
            {
                levelIndexes.Add(index);
            }
        }
        // The scene just before the first level counts as the story's opening. If the first level
        // has build index 2, opening is 1; if it has index 1, or there are no levels, it is 0,
        // which means no opening.
        var opening = levelIndexes.Count > 0 && levelIndexes[0] > 1 ? levelIndexes[0] - 1 : 0;

        var root = new GameObject(Name);
        // Off before it gets components, so Levels does not wake before its buttons are assigned
        // at the end of this method.
        root.SetActive(false);
        scene.Add(root);
        var frame = Frame(root, SortingOrder);
        var levels = root.AddComponent<Levels>();
        // Frame added this component to the root, so the lookup cannot come back empty.
        var panel = root.GetComponent<MenuPanel>()!;
        Title(frame, LocationTitles[0]);

        var buttons = new List<Button>();
        var slotsOfLocation = new List<GameObject>[LevelSelectLayout.LocationCount];
        for (var location = 0; location < LevelSelectLayout.LocationCount; location++)
        {
            slotsOfLocation[location] = new List<GameObject>();
        }
        // With 12 levels in the build list there are 12 buttons and 18 locked slots; with more
        // than 30 levels the count follows the list.
        var total = Math.Max(LevelSelectLayout.PlannedLevels, levelIndexes.Count);
        // Two parallel arrays by location: this one holds the window objects that slots are placed
        // in, panels holds the components that open and close them.
        var locationPanels = new GameObject[LevelSelectLayout.LocationCount];
        locationPanels[0] = frame;
        var panels = new MenuPanel[LevelSelectLayout.LocationCount];
        panels[0] = panel;
        var locationButtons = new Button[LevelSelectLayout.LocationCount - 1];
        for (var location = 1; location < LevelSelectLayout.LocationCount; location++)
        {
            var sub = new GameObject($"Location {location + 1}");
            // As a child of the root, a location's panel cannot be active while the level select
            // itself is off.
            sub.Transform.SetParent(root.Transform, keepWorldPlacement: false);
            sub.SetActive(false);
            scene.Add(sub);
            var subFrame = Frame(sub, SortingOrder + location);
            Title(subFrame, LocationTitles[location]);
            var subPanel = sub.GetComponent<MenuPanel>()!;
            panels[location] = subPanel;
            locationPanels[location] = subFrame;
        }

        // Counts the slots per location so that its grid starts at the top left. Button 9, shown
        // as 10, is the first of the second location and gets slot 0 there.
        var inLocation = new int[LevelSelectLayout.LocationCount];
        for (var button = 0; button < total; button++)
        {
            var location = LevelSelectLayout.LocationOf(button);
            var slot = inLocation[location]++;
            var position = SlotPosition(slot);
            var number = (button + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Locked slots are not added to buttons, so an index in that list matches the same
            // index in levelIndexes.
            if (button >= levelIndexes.Count)
            {
                LockedSlot(locationPanels[location], number, position);
                continue;
            }
            var levelButton = LevelButton(locationPanels[location], number, position);
            // Only the first level can be pressed as built; the others start locked.
            levelButton.Interactable = button == 0;
            // Declared inside the loop so that the lambda below captures this button's own value;
            // the loop variable is shared and would have moved on by the time of a tap.
            var buildIndex = levelIndexes[button];
            // The first level goes through its story scene; StoryOpening gets both scene indexes
            // and Levels, and its Play replaces the direct load.
            if (button == 0 && opening > 0)
            {
                var story = levelButton.GameObject.AddComponent<StoryOpening>();
                story.cutsceneScene = opening;
                story.levelScene = buildIndex;
                story.levels = levels;
                levelButton.OnClick.AddListener(story.Play);
            }
            else
            {
                levelButton.OnClick.AddListener(() => levels.LoadScene(buildIndex));
            }
            buttons.Add(levelButton);
        }
        // After the levels, so the keys start on the first level rather than on another location or the way out.
        for (var location = 1; location < LevelSelectLayout.LocationCount; location++)
        {
            // Centres the three buttons around the middle: locations 1, 2 and 3 give -290, 0 and
            // 290.
            var offset = new Vector2((location - 2) * LocationSpacing, LocationRowY);
            locationButtons[location - 1] = LocationButton(frame, LocationTitles[location], offset, panels[location]);
        }
        for (var location = 0; location < LevelSelectLayout.LocationCount; location++)
        {
            // The button is placed in the window object but closes the panel that owns it, so
            // leaving a location uncovers the first panel again.
            BackButton(locationPanels[location], panels[location]);
        }
        levels.buttons = buttons.ToArray();
        // These three fields are tied to a LocationCount of four; another location needs a field
        // here as well as a threshold and a title.
        levels.location_2 = locationButtons[0];
        levels.location_3 = locationButtons[1];
        levels.location_4 = locationButtons[2];
        return panel;
    }

    /// <summary>
    /// Lays slots out row by row around the window's centre. Slot 0 lands at (-352, -90) and slot
    /// 7, in column 2 of row 1, at (0, 30). A third row would be centred at Y 150 and run into the
    /// first panel's location buttons, whose upper edge is at 158; its nine slots fill just two
    /// rows. Dividing by 2f keeps the grid centred for an even number of columns too.
    /// </summary>
    private static Vector2 SlotPosition(int slot)
    {
        var column = slot % Columns;
        var row = slot / Columns;
        return new Vector2((column - (Columns - 1) / 2f) * SlotSpacing.X, GridTop + SlotSpacing.Y / 2f + row * SlotSpacing.Y);
    }

    /// <summary>A panel's own canvas, touch-blocking dim (first child) and panel (second child), opened and closed by clips.</summary>
    private static GameObject Frame(GameObject root, int sortingOrder)
    {
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        root.AddComponent<UiRect>().StretchToParent();
        // The blocker has to be created before the panel, since the clips find them as children 0
        // and 1.
        var dim = ScreenStyle.Child(root, "Blocker");
        dim.AddComponent<UiRect>().StretchToParent();
        dim.AddComponent<UiImage>().Color = new Color(ScreenStyle.Dim, DimAlpha);
        var panel = ScreenStyle.Panel(root, "Panel", PanelSize);
        var anim = root.AddComponent<ClipAnimation>();
        anim.AddClip(PanelClip(MenuPanel.OpenClip, OpenSeconds, from: 0f, to: 1f));
        anim.AddClip(PanelClip(MenuPanel.CloseClip, CloseSeconds, from: 1f, to: 0f));
        root.AddComponent<MenuPanel>();
        // Returns the window for content to be placed in; callers fetch the MenuPanel from the
        // root they passed.
        return panel;
    }

    private static void Title(GameObject panel, string text) => ScreenStyle.Title(panel, text);

    private static void BackButton(GameObject panel, MenuPanel closes)
    {
        var go = ScreenStyle.Child(panel, "Back");
        go.AddComponent<UiRect>().PlaceAt(Vector2.Zero, BackButtonOffset, BackButtonSize);
        var image = go.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(SpriteNames.Ui.ButtonLeft);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(closes.Close);
    }

    private static Button LevelButton(GameObject panel, string number, Vector2 position)
    {
        var go = ScreenStyle.Child(panel, $"Level {number}");
        go.AddComponent<UiRect>().PlaceAt(UiRect.Middle, position, SlotSize);
        var image = go.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(SpriteNames.Ui.Button);
        image.ImageType = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        // The padlock comes first: the lock mark shows and hides it as the first child.
        Padlock(go, new Vector2(1f, 1f), PadlockCorner);
        var caption = ScreenStyle.Child(go, "Label");
        caption.AddComponent<UiRect>().StretchToParent();
        // The lock mark is handed the number's label along with the padlock it finds by position.
        go.AddComponent<LockMark>().number = ScreenStyle.Label(caption, number, NumberSize);
        return button;
    }

    /// <summary>
    /// Looks like a level button but has no Button component, so there is nothing to press or to
    /// reach with the keys; image and number share the half-transparent tint.
    /// </summary>
    private static void LockedSlot(GameObject panel, string number, Vector2 position)
    {
        var slot = ScreenStyle.Child(panel, $"Planned Level {number}");
        slot.AddComponent<UiRect>().PlaceAt(UiRect.Middle, position, SlotSize);
        var image = slot.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(SpriteNames.Ui.Button);
        image.ImageType = ImageType.Sliced;
        image.Color = LockedTint;
        Padlock(slot, new Vector2(1f, 1f), PadlockCorner);
        var caption = ScreenStyle.Child(slot, "Label");
        caption.AddComponent<UiRect>().StretchToParent();
        ScreenStyle.Label(caption, number, NumberSize).Color = LockedTint;
    }

    private static Button LocationButton(GameObject panel, string title, Vector2 position, MenuPanel opens)
    {
        var go = ScreenStyle.Child(panel, $"Location {title}");
        go.AddComponent<UiRect>().PlaceAt(UiRect.Middle, position, LocationButtonSize);
        var image = go.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(SpriteNames.Ui.Button);
        image.ImageType = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        // Built locked; Levels holds this button in one of its location fields.
        button.Interactable = false;
        // The lock mark must be the first child: the level select shows and hides it by position.
        Padlock(go, UiRect.Middle, LocationPadlockOffset);
        var caption = ScreenStyle.Child(go, "Label");
        caption.AddComponent<UiRect>().StretchToParent();
        ScreenStyle.Label(caption, title, NumberSize);
        button.OnClick.AddListener(opens.Open);
        return button;
    }

    private static GameObject Padlock(GameObject owner, Vector2 anchor, Vector2 offset)
    {
        var go = ScreenStyle.Child(owner, "Lock");
        go.AddComponent<UiRect>().PlaceAt(anchor, offset, PadlockSize);
        var image = go.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(IllustrationNames.Padlock);
        // Keeps the padlock from catching taps that belong to the button beneath it.
        image.RaycastTarget = false;
        return go;
    }

    /// <summary>
    /// Scales the second child, the window, in X and Y and leaves Z at 1; the first child keeps its
    /// size, so the dim covers the screen throughout.
    /// </summary>
    private static readonly AnimatedProperty PanelScale = AnimatedProperty.Of("levels.panel.scale", static (go, s) =>
        go.Transform.GetChild(1).LocalScale = new Vector3(s, s, 1f));

    /// <summary>
    /// Multiplies the clip's value by DimAlpha: halfway, 0.5 gives an opacity of 0.45, and a
    /// finished opening gives the 0.9 that Frame sets at the start.
    /// </summary>
    private static readonly AnimatedProperty DimOpacity = AnimatedProperty.Of("levels.blocker.alpha", static (go, a) =>
    {
        if (go.Transform.GetChild(0).GameObject.GetComponent<UiImage>() is { } image)
        {
            image.Color = new Color(ScreenStyle.Dim, a * DimAlpha);
        }
    });

    /// <summary>
    /// Opening and closing differ only in name, length and direction; both tracks share their key
    /// times, so window and dim finish together.
    /// </summary>
    private static AnimationClip PanelClip(string name, float seconds, float from, float to) =>
        new AnimationClip(name, WrapMode.Once)
            .Add(PanelScale, new Keyframe(0f, from), new Keyframe(seconds, to))
            .Add(DimOpacity, new Keyframe(0f, from), new Keyframe(seconds, to));
}
