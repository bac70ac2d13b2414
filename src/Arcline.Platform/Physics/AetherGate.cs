namespace Arcline.Platform.Physics;

/// <summary>
/// One lock for every call into Aether, shared by all worlds of the process. Aether keeps
/// scratch shapes in statics: a contact between a chain and another shape evaluates through one
/// shared edge (<c>Contact._edge</c>), and a chain's ray cast and bounds through another
/// (<c>ChainShape._edgeShape</c>); its tuning (<c>Settings</c>) is process-wide too. Two worlds
/// stepping on two threads (parallel tests, a tool beside the game) would corrupt each other's
/// contacts, so stepping, queries and membership changes take turns here. Game code never runs
/// under the lock: contact events are delivered after it is released.
/// </summary>
internal static class AetherGate
{
    public static readonly Lock Lock = new();
}
