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
        foreach (var slot in slots.Values)
        {
            // A task holds nothing to release, and refuses to be disposed while it runs.
            if (slot.Value is IDisposable value and not Task) value.Dispose();
        }
    }
}
