namespace Framework.Net;

/// <summary>Something with a number of its own, counted from 1.</summary>
public abstract class IncreasedId
{
    private static readonly PerHost<long> Last = new();

    public long Id { get; } = ++Last.Value;
}
