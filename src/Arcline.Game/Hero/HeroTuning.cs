namespace Arcline.Game.Hero;

/// <summary>The hero's starting tuning, as a level designer would begin from; maps may override any of it.</summary>
public static class HeroTuning
{
    public const float Speed = 7f;
    public const float JumpForce = 12.5f;
    public const float Racing = 0.25f;
    public const float Breaking = 0.35f;
    public const float WallRayLength = 0.45f;
    public const float SlideSpeed = 2.5f;
    public const float FootingRadius = 0.18f;
    public const float GravityScale = 3f;
    public const float ColliderWidth = 0.55f;
    public const float ColliderHeight = 1.5f;
    public const float ColliderOffsetY = -0.05f;
    public const float Mass = 1f;
}
