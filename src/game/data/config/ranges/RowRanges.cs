/*
 * Checks a parsed row by reflection against the Within and OneOf attributes of its fields. Problem
 * starts ProblemIn with the type name as the path; ProblemIn reads every member that Members lets
 * through, judges numbers with OutOfRange, and calls itself for objects inside lists. The first
 * fault found ends the search. Numbers walks the same members by type alone, without needing a
 * row.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Tavrino.Configs;

/// <summary>Finds a number of a row, or of the lists that it holds, outside its declared range.</summary>
public static class RowRanges
{
    /// <summary>What is out of range, naming the key and the value; null when every number is in range.</summary>
    public static string? Problem(object row) => ProblemIn(row, row.GetType().Name);

    /// <summary>The fields of a row type, and of the types of its lists, that hold numbers.</summary>
    public static IEnumerable<FieldInfo> Numbers(Type type) => Members(type).SelectMany(member =>
        member is FieldInfo field && (IsNumber(field.FieldType) || IsNumber(ListOf(field.FieldType)))
            ? [field]
            : ElementType(TypeOf(member)) is { } element ? Numbers(element) : []);

    /// <summary>
    /// The path grows with each level, so a third wheel segment with a rate of 1.5 is reported as
    /// "LuckySpinConfigModel.SpinItemModel[2].ItemRate is 1.5, not 0 to 1".
    /// </summary>
    private static string? ProblemIn(object row, string place)
    {
        foreach (var member in Members(row.GetType()))
        {
            var value = member is FieldInfo field ? field.GetValue(row) : ((PropertyInfo)member).GetValue(row);
            var where = $"{place}.{member.Name}";
            // The order of the cases matters: a string is also enumerable, and an enum is also
            // IConvertible, so both are settled before the broader cases. Numbers in a list are
            // judged by the attributes of the field that holds the list.
            var problem = value switch
            {
                null or string => null,
                Enum choice => IsNamed(choice) ? null : $"{where} is {choice:D}, which names nothing",
                IConvertible number when IsNumber(value.GetType()) => OutOfRange(member, number, where),
                IEnumerable list => list.Cast<object?>()
                    .Select((element, index) => element switch
                    {
                        null or string => null,
                        IConvertible each when IsNumber(each.GetType()) =>
                            OutOfRange(member, each, $"{where}[{index}]"),
                        _ => ProblemIn(element, $"{where}[{index}]"),
                    })
                    .FirstOrDefault(found => found is not null),
                _ => null,
            };
            if (problem is not null) return problem;
        }

        return null;
    }

    /// <summary>
    /// A combination of flags need not have a name of its own, so flag enums pass unchecked.
    /// </summary>
    private static bool IsNamed(Enum choice) =>
        choice.GetType().IsDefined(typeof(FlagsAttribute), false) || Enum.IsDefined(choice.GetType(), choice);

    /// <summary>
    /// A missing attribute sets no limit. Both attributes are for fields only, so a number read
    /// from a property passes.
    /// </summary>
    private static string? OutOfRange(MemberInfo member, IConvertible number, string where)
    {
        var value = number.ToDouble(CultureInfo.InvariantCulture);
        var within = member.GetCustomAttribute<WithinAttribute>();
        var oneOf = member.GetCustomAttribute<OneOfAttribute>();
        if ((within?.Holds(value) ?? true) && (oneOf?.Holds(value) ?? true)) return null;
        return $"{where} is {value.ToString(CultureInfo.InvariantCulture)}, not {(object?)within ?? oneOf}";
    }

    /// <summary>
    /// Properties are included because some rows keep their lists in them. Indexers are left out,
    /// as they cannot be read without an argument.
    /// </summary>
    private static IEnumerable<MemberInfo> Members(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance).Where(member => member switch
        {
            FieldInfo => true,
            PropertyInfo { CanRead: true, Name: not nameof(ConfigModel.Id) } property =>
                property.GetIndexParameters().Length == 0,
            _ => false,
        });

    private static Type TypeOf(MemberInfo member) =>
        member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    /// <summary>The type of the rows of a list, itself perhaps a list, when they have fields of their own.</summary>
    private static Type? ElementType(Type type) =>
        ListOf(type) is { } element && !IsNumber(element) && element != typeof(string)
            ? ElementType(element) ?? element
            : null;

    /// <summary>
    /// A string is a sequence of characters, so it is ruled out before the enumerable test.
    /// </summary>
    private static Type? ListOf(Type type) =>
        type == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(type) ? null
        : type.IsArray ? type.GetElementType()
        : type.GetGenericArguments().FirstOrDefault();

    /// <summary>
    /// Bool and char are primitive but not numbers; null, which ListOf returns for a type that is
    /// no list, gives false.
    /// </summary>
    private static bool IsNumber(Type? type) =>
        type is { IsPrimitive: true } && type != typeof(bool) && type != typeof(char);
}
