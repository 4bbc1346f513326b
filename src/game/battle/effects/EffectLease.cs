namespace Tavrino.PlayCore.Effects;

/// <summary>An effect on loan from the pool. It goes back when the lease is disposed or its owner destroyed.</summary>
public sealed class EffectLease : IDisposable
{
    private readonly ObjectPool pool = PoolManager.Default;
    private readonly string key;
    private readonly Node owner;
    private bool isReturned;

    private EffectLease(string key, Node effect, Node owner)
    {
        (this.key, Effect, this.owner) = (key, effect, owner);
        owner.Destroyed += Dispose;
    }

    public Node Effect { get; }

    /// <summary>Shows an effect at a parent's origin. Cancelled if owner or parent goes while it loads.</summary>
    public static async Task<EffectLease> Take(string key, Node parent, Node owner)
    {
        var effect = await PoolManager.Default.Retain(key);
        effect.Active = false;
        var lease = new EffectLease(key, effect, owner);
        if (owner.IsDestroyed || parent.IsDestroyed)
        {
            lease.Dispose();
            throw new OperationCanceledException();
        }

        parent.Add(effect).Position = Vector2.Zero;
        effect.Active = true;
        return lease;
    }

    public void Dispose()
    {
        if (isReturned) return;

        isReturned = true;
        owner.Destroyed -= Dispose;
        Effect.StopTweens();
        Effect.Active = false;

        // When the application ends, the pool's own place in the scene may have gone first.
        if (!Effect.Host.Root.IsDestroyed) pool.Release(key, Effect);
    }
}
