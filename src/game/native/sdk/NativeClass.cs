namespace Tavrino.NativeCore;

/// <summary>One class of the native library, called through the bridge of whichever host is running.</summary>
internal sealed class NativeClass(string name)
{
    public void Call(string method, params object?[] arguments) => Host.Current.Bridge.Call(name, method, arguments);

    public T Call<T>(string method, params object?[] arguments) => Host.Current.Bridge.Call<T>(name, method, arguments);
}
