namespace Arcline.Platform.Objects;

/// <summary>The per-frame lists of the component registry a component can sit in.</summary>
internal enum RegistrySlot
{
    Update,
    FixedUpdate,
    LateUpdate,
    Renderer,
}
