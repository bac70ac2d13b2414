using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Screens.LevelSelect;

/// <summary>
/// The level select: a button per level in level order and a button per location after the
/// first, unlocked as the stored "Levels" grows (one more than the build index of the furthest
/// level finished). A location button's first child is its lock mark.
/// </summary>
public sealed class Levels : Component
{
    public Button? location_2;
    public Button? location_3;
    public Button? location_4;
    public Button[] buttons = [];

    public void LoadScene(int sceneIndex)
    {
        Sound.PlaySoundClick();
        Runtime.LoadScene(sceneIndex);
    }

    protected override void Start()
    {
        var reached = this.Store().GetInt(StoreKeys.Levels, StoreKeys.LevelsAbsent);
        var unlocked = Math.Clamp(reached - 1, 0, buttons.Length);
        for (var i = 0; i < unlocked; i++)
        {
            buttons[i].Interactable = true;
        }
        SetLocation(location_2, reached > LevelSelectLayout.SecondLocationAfter);
        SetLocation(location_3, reached > LevelSelectLayout.ThirdLocationAfter);
        SetLocation(location_4, reached > LevelSelectLayout.FourthLocationAfter);
    }

    private static void SetLocation(Button? location, bool open)
    {
        if (location is null)
        {
            return;
        }
        location.Interactable = open;
        if (location.Transform.ChildCount > 0)
        {
            location.Transform.GetChild(0).GameObject.SetActive(!open);
        }
    }
}
