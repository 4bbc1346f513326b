/*
 * Checks that the pools of PoolManager hand nodes out again, and refuse those they should not
 * keep. Each test calls Start for a rig whose template numbers its nodes through X, counting from
 * 1, so X tells a recycled node from a new one.
 */
namespace Marvolen.Tests.Framework;

/// <summary>Recycling nodes by template key.</summary>
public sealed class PoolTests
{
    private const string Key = "Spark";

    private int built;

    private static ObjectPool Pool => PoolManager.Default;

    [Fact]
    public void NodesComeBackInTheOrderOfTheirReleaseAndOnlyOnce()
    {
        using var rig = Start();
        var nodes = rig.Run(Task.WhenAll(Pool.Retain(Key), Pool.Retain(Key)));
        Pool.Release(Key, rig.Root.Add(nodes[1]));
        Pool.Release(Key, nodes[0]);
        // The repeated release must not queue the node twice: the third Retain below then has to
        // build node 3.
        Pool.Release(Key, nodes[0]);

        Assert.Same(PoolManager.Instance, nodes[1].Parent);
        Assert.Equal([nodes[1].X, nodes[0].X, 3], Enumerable.Range(0, 3).Select(_ => rig.Run(Pool.Retain(Key)).X));
    }

    [Fact]
    public void ADestroyedNodeIsNeverHandedOut()
    {
        using var rig = Start();
        Pool.Preload(Key);
        rig.Step(2);
        var preloaded = rig.Run(Pool.Retain(Key));
        Assert.Equal(1, built);

        Pool.Release(Key, preloaded);
        // Destroys the node waiting in the pool. The next one is destroyed by its holder before
        // its release, and must not come back either.
        PoolManager.Instance.Clear();
        var second = rig.Run(Pool.Retain(Key));
        second.Destroy();
        Pool.Release(Key, second);

        Assert.True(preloaded.IsDestroyed);
        Assert.False(rig.Run(Pool.Retain(Key)).IsDestroyed);
    }

    [Fact]
    public void UnknownKeysAreRefused()
    {
        using var rig = Start();
        var stranger = rig.Root.Add(new Node());
        // The template is registered, but this pool has handed out nothing for the key, so it
        // warns and leaves the node with its parent.
        Pool.Release(Key, stranger);

        Assert.Same(rig.Root, stranger.Parent);
        Assert.Equal(["ObjectPool Release unknown path=Spark"], rig.Warnings);
        Assert.Throws<KeyNotFoundException>(() => rig.Run(Pool.Retain("Nothing")));
    }

    [Fact]
    public void AnItemPoolRecyclesWrappersWithTheirNodes()
    {
        using var rig = Start();
        var pool = PoolManager.Instance.GetObjectPool<PoolItemWithSceneObject, Template>();
        var item = rig.Run(pool.Retain(Key));
        var node = rig.Root.Add(item.Obj!);

        pool.Release(item);
        Assert.Same(PoolManager.Instance, node.Parent);
        Assert.Same(item, rig.Run(pool.Retain(Key)));

        pool.Release(item);
        // Removing the pool also destroys the node of the item waiting in it.
        PoolManager.Instance.RemovePool(pool);
        Assert.True(node.IsDestroyed);
    }

    private Rig Start()
    {
        var rig = new Rig();
        rig.Host.Catalogue.RegisterTemplate(Key, () => new Node { X = ++built });
        return rig;
    }
}
