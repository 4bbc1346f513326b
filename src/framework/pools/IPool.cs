namespace Framework.Pool;

/// <summary>Something that keeps things for reuse.</summary>
public interface IPool
{
    /// <summary>Drops whatever is idle. The pool stays usable.</summary>
    void Clear();
}
