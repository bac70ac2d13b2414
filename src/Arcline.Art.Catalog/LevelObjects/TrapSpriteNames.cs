namespace Arcline.Art.Catalog;

/// <summary>Names of the pictures of bombs and traps, and of the glows and flashes they leave.</summary>
public static class TrapSpriteNames
{
    /// <summary>The thrown bomb, lamp dark and lit; centred.</summary>
    public const string BombDark = "trap/bomb_dark";
    public const string BombLit = "trap/bomb_lit";

    /// <summary>The rolling bomb, lamp dark and lit; centred, so it can turn as it rolls.</summary>
    public const string RollerDark = "trap/roller_dark";
    public const string RollerLit = "trap/roller_lit";

    /// <summary>A fireball that a blast grows and fades; centred, near-white so it can be tinted.</summary>
    public const string Blast = "trap/blast";

    /// <summary>An arc post standing under its pivot, the emitter tip at the pivot; flipped vertically it hangs.</summary>
    public const string ArcPost = "trap/arc_post";

    /// <summary>A glowing strip one unit long, stretched along beams and arcs; white so a line can tint it.</summary>
    public const string BeamGlow = "trap/beam_glow";

    /// <summary>The laser emitter hanging above its nozzle (the pivot): idle, warning, firing.</summary>
    public const string LaserIdle = "trap/laser_idle";
    public const string LaserWarning = "trap/laser_warning";
    public const string LaserFiring = "trap/laser_firing";

    /// <summary>The hot spot where a beam meets something; centred.</summary>
    public const string ImpactGlow = "trap/impact_glow";

    /// <summary>The paralyser's floor rail with its two emitter studs; pivot at the bottom centre.</summary>
    public const string ParalyserRail = "trap/paralyser_rail";

    /// <summary>A jagged electric flash; centred.</summary>
    public const string ShockFlash = "trap/shock_flash";
}
