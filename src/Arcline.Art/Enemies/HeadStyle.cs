namespace Arcline.Art.Enemies;

internal enum HeadStyle
{
    /// <summary>A round helmet with one glowing eye: the patrolling gunner.</summary>
    MonoEye,

    /// <summary>A squared helmet with a narrow slit visor: the shield bearer.</summary>
    Visor,

    /// <summary>A low, wide head with horns and a jaw guard: the brawler.</summary>
    Horned,

    /// <summary>A heavy helmet with a scope over one eye and an antenna: the stationary gunner.</summary>
    Scope,
}
