using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.CutsceneTriggers;

/// <summary>An invisible threshold as tall as a jump, so a hero in the air still walks into it; a rectangle drawn in the map sizes it.</summary>
public static class CutsceneTriggerTemplate
{
    public const string ClassName = "CutsceneTrigger";

    private static readonly Vector2 ThresholdArea = new(1f, 6f);

    [MapTemplate(ClassName)]
    public static GameObject Build()
    {
        var go = new GameObject("Cutscene Trigger") { Layer = Layers.IgnoreRaycast };
        var area = go.AddComponent<BoxCollider2D>();
        area.Size = ThresholdArea;
        area.Offset = new Vector2(0f, ThresholdArea.Y / 2f);
        area.IsTrigger = true;
        go.AddComponent<CutsceneTrigger>();
        return go;
    }
}
