namespace Marvolen.Engine;

/// <summary>What a static field would hold, kept once for each host so that hosts share nothing.</summary>
/// <param name="create">Makes the value on first use. One that is <see cref="IDisposable"/> ends with its host.</param>
public sealed class PerHost<T>(Func<T> create)
{
    /// <summary>Starts at the type's default value.</summary>
    public PerHost()
        : this(() => default!)
    {
    }

    public T Value
    {
        get => Host.Current.Slots.Get(this, create).Value!;
        set => Host.Current.Slots.Get<T>(this, static () => default!).Value = value;
    }
}
