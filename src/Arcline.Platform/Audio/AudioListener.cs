using Arcline.Platform.Objects;

namespace Arcline.Platform.Audio;

/// <summary>The ears of the scene: 3D-blended sources are panned by where they are against it. One per scene is expected.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => AudioSystem.Of(Runtime).AddListener(this);

    protected internal override void OnDisable() => AudioSystem.Of(Runtime).RemoveListener(this);
}
