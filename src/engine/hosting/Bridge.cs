using System.Reflection;

namespace Marvolen.Engine;

/// <summary>The border to native libraries: calls go out by class and method name, text messages come back.</summary>
public sealed class Bridge(Host host)
{
    private readonly Dictionary<string, object> classes = [];

    /// <summary>Makes an object's public methods answer to a native class name.</summary>
    public void Register(string className, object implementation) => classes[className] = implementation;

    public void Call(string className, string method, params object?[] arguments) =>
        Invoke(Find(className), method, arguments);

    public T Call<T>(string className, string method, params object?[] arguments) =>
        (T)Invoke(Find(className), method, arguments)!;

    /// <summary>
    /// Calls a method of the node of that name with one text, on the next frame. Any thread may send.
    /// </summary>
    public void SendMessage(string nodeName, string method, string message) => host.Post(() =>
    {
        if (host.Root.Find(nodeName) is { } receiver) Invoke(receiver, method, [message]);
        else host.Journal.Warning($"Bridge: no node named {nodeName} receives {method}");
    });

    private static object? Invoke(object target, string name, object?[] arguments)
    {
        // Native methods start with a small letter and ours with a capital.
        const BindingFlags Lookup = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
        return target.GetType().InvokeMember(
            name, Lookup | BindingFlags.InvokeMethod | BindingFlags.DoNotWrapExceptions, null, target, arguments);
    }

    private object Find(string className) =>
        classes.GetValueOrDefault(className) ?? throw new TypeLoadException($"No native class {className}.");
}
