namespace Marvolen.Engine.Assets;

/// <summary>Puts a node class, or a static method that returns a node, in the catalogue.</summary>
/// <param name="arguments">Passed to the constructor or method, so that one of them can serve several keys.</param>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string key, params object[] arguments) : Attribute
{
    public string Key => key;

    public object[] Arguments => arguments;
}
