namespace Arcline.Platform;

/// <summary>The services a host or test plugs into the runtime (store, audio, input, app services), one per type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Set<T>(T service) where T : class => services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"no {typeof(T).Name} service is plugged into the runtime");

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;
}
