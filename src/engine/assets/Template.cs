/*
 * Turns marked code into named scene nodes on demand. A scan of an assembly pairs each mark's key
 * with a deferred build, and instantiating runs that build anew, names the node and attaches it if
 * a parent is given.
 */
using System.Reflection;

namespace Marvolen.Engine.Assets;

/// <summary>A recipe for a view, an effect or another piece of scene, kept in the catalogue under a key.</summary>
public sealed class Template(string key, Func<Node> build)
{
    private const BindingFlags Factories =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public string Key => key;

    /// <summary>Builds a new instance, named after the key.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var instance = build().Named(key);
        return parent?.Add(instance) ?? instance;
    }

    /// <summary>
    /// Yields one template per mark, so a member marked twice gives two keys. Enumerating
    /// constructs no nodes.
    /// </summary>
    internal static IEnumerable<Template> AllIn(Assembly assembly) =>
        from type in assembly.GetTypes()
        from member in type.GetMethods(Factories).Prepend<MemberInfo>(type)
        where member.IsDefined(typeof(TemplateAttribute), inherit: false)
        from mark in member.GetCustomAttributes<TemplateAttribute>(inherit: false)
        select new Template(mark.Key, () => Build(member, mark.Arguments));

    private static Node Build(MemberInfo maker, object[] arguments)
    {
        // Unwrapped exceptions reach the caller as the maker threw them. Optional binding lets a
        // mark leave out trailing parameters that have defaults.
        const BindingFlags Flags = BindingFlags.DoNotWrapExceptions | BindingFlags.OptionalParamBinding
            | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return (Node)(maker is MethodInfo factory
            ? factory.Invoke(null, Flags, null, arguments, null)
            : Activator.CreateInstance((Type)maker, Flags, null, arguments, null))!;
    }
}
