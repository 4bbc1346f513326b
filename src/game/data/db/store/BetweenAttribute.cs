namespace Framework.DB;

/// <summary>
/// The range of a stored number, declared on its field once: every save keeps the field to it, and every load brings
/// the field into it. On a list or a dictionary it bounds each element or value, and one outside it is dropped.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BetweenAttribute : Attribute
{
    public BetweenAttribute(long least, long most) => (Least, Most, LeastReal, MostReal) = (least, most, least, most);

    public BetweenAttribute(double least, double most) =>
        (Least, Most, LeastReal, MostReal) = (long.MinValue, long.MaxValue, least, most);

    public long Least { get; }

    public long Most { get; }

    public double LeastReal { get; }

    public double MostReal { get; }
}
