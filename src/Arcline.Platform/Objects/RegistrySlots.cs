namespace Arcline.Platform.Objects;

/// <summary>Where a component sits in each of the registry's lists, -1 when not in it; makes leaving a list a single step.</summary>
internal struct RegistrySlots
{
    private int update;
    private int fixedUpdate;
    private int lateUpdate;
    private int renderer;

    public static RegistrySlots None => new() { update = -1, fixedUpdate = -1, lateUpdate = -1, renderer = -1 };

    public readonly int Get(RegistrySlot slot) => slot switch
    {
        RegistrySlot.Update => update,
        RegistrySlot.FixedUpdate => fixedUpdate,
        RegistrySlot.LateUpdate => lateUpdate,
        _ => renderer,
    };

    public void Set(RegistrySlot slot, int index)
    {
        switch (slot)
        {
            case RegistrySlot.Update: update = index; break;
            case RegistrySlot.FixedUpdate: fixedUpdate = index; break;
            case RegistrySlot.LateUpdate: lateUpdate = index; break;
            default: renderer = index; break;
        }
    }
}
