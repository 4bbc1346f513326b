namespace Tavrino.Configs;

/// <summary>A number of a row that stands for a value of an enumeration, and so must be one of its values.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OneOfAttribute(Type enumeration) : Attribute
{
    public bool Holds(double value) =>
        Enum.GetValues(enumeration).Cast<object>().Any(choice => Convert.ToDouble(choice) == value);

    public override string ToString() => $"a value of {enumeration.Name}";
}
