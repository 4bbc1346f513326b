namespace Framework.DB;

/// <summary>
/// A field that says what its element is, such as the kind of an inventory stack: without a usable value the element
/// is dropped, since a default would turn it into something else. In the value of a dictionary whose keys are of its
/// kind, such as a level stored under its index, the key says it, and the field is brought to the key.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VitalAttribute : Attribute;
