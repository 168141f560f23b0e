namespace Parkline.Engine.Services;

/// <summary>The loop's typed registry of outside services (settings store, ads, links, capture...).</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>The registered service; an error naming the type when none is registered.</summary>
    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;
}
