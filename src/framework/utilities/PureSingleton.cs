namespace Framework.Utilities;

/// <summary>The base of a plain class that has one instance, made on first use.</summary>
public abstract class PureSingleton<T> where T : class, new()
{
    private static readonly PerHost<T> _instance = new(() => new T());

    public static T Instance => _instance.Value;
}
