/*
 * Writes prop types as text: each public list method goes through Braced and differs only in the
 * word it uses when there is nothing to list.
 */
using Tavrino.PlayCore.Props;

namespace Tavrino.ConfigModels;

/// <summary>The names of prop types in logs and analytics.</summary>
public static class PropTypeHelper
{
    public static string GetName(PropType type) => Enum.GetName(type) ?? "UNDEFINE";

    public static string GetListName(IEnumerable<PropType>? types) => Braced(types) ?? "none";

    public static string GetRoundPropNameList(IEnumerable<PropType>? types) => Braced(types) ?? "None";

    public static string GetRoundPropNameList(IEnumerable<PropUseRecordData>? uses) =>
        GetRoundPropNameList(uses?.Select(use => use.type));

    /// <summary>
    /// HP and HAND give "{HP,HAND,}", trailing comma included. A null or empty sequence gives null,
    /// so that callers can supply their own word.
    /// </summary>
    private static string? Braced(IEnumerable<PropType>? types) =>
        string.Concat(types?.Select(type => GetName(type) + ",") ?? []) is { Length: > 0 } names
            ? $"{{{names}}}"
            : null;
}
