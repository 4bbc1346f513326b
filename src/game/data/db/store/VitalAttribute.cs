namespace Framework.DB;

/// <summary>
/// A field that says what its element is, such as the kind of an inventory stack: without a usable value the element
/// is dropped, since a default would turn it into something else.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VitalAttribute : Attribute;
