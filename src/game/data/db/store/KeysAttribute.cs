namespace Framework.DB;

/// <summary>The range of the whole-number keys of a stored dictionary; an entry with a key outside it is dropped.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeysAttribute(long least, long most) : Attribute
{
    public long Least => least;

    public long Most => most;
}
