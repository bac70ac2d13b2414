using Arcline.Platform.Objects;
using Arcline.Platform.Storage;

namespace Arcline.Game.Store;

/// <summary>The saved-progress store as components reach it: through their runtime, never a global.</summary>
public static class ComponentStoreAccess
{
    public static IKeyValueStore Store(this Component component) => component.Runtime.Services.Get<IKeyValueStore>();
}
