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

    /// <summary>
    /// The service of type <typeparamref name="T"/>, made from <paramref name="argument"/> and
    /// plugged in on first use. The maker takes its input as an argument, so a static lambda
    /// serves and a call on a hot path allocates nothing.
    /// </summary>
    public T GetOrAdd<T, TArgument>(TArgument argument, Func<TArgument, T> make) where T : class
    {
        ArgumentNullException.ThrowIfNull(make);
        if (Find<T>() is { } existing)
        {
            return existing;
        }
        var made = make(argument);
        Set(made);
        return made;
    }
}
