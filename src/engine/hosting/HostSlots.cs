using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Marvolen.Engine;

/// <summary>One host's values of every <see cref="PerHost{T}"/>.</summary>
internal sealed class HostSlots : IDisposable
{
    private readonly ConcurrentDictionary<object, IStrongBox> slots = new(ReferenceEqualityComparer.Instance);

    public StrongBox<T> Get<T>(object key, Func<T> create) =>
        (StrongBox<T>)slots.GetOrAdd(key, static (_, create) => new StrongBox<T>(create()), create);

    public void Dispose()
    {
        foreach (var value in slots.Values.Select(slot => slot.Value).OfType<IDisposable>()) value.Dispose();
    }
}
