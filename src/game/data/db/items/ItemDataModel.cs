using System.Diagnostics.CodeAnalysis;
using Framework.DB;
using Tavrino.ConfigModels;

namespace Tavrino.DataModels;

/// <summary>One stack of the inventory. Times are in milliseconds.</summary>
[SuppressMessage("Design", "CA1036", Justification = "Stacks sort by time limit but are equal only by identity.")]
public sealed class ItemDataModel : IComparable
{
    public const long Unlimited = -1;

    public string? uuid;
    public ItemType type;
    public int id;
    public int count;
    public long getTime;
    public long timeLimit;
    public long lessTime;

    /// <summary>Puts the stack that expires soonest first, and those that never do last.</summary>
    public int CompareTo(object? obj) => obj is ItemDataModel other ? Lifetime().CompareTo(other.Lifetime()) : 0;

    /// <summary>A stack as the inventory makes them: a kind that it knows, no negative amount, a limit or none.</summary>
    public bool IsValid() => Enum.IsDefined(type) && count >= 0 && RecordCheck.AreTimes(getTime)
        && timeLimit >= Unlimited && lessTime >= Unlimited;

    public override string ToString() =>
        $"ItemDataModel : uuid = {uuid}, type = {type}, id = {id}, count = {count}, "
        + $"getTime = {getTime}, timeLimit = {timeLimit}, lessTime = {lessTime}";

    private long Lifetime() => timeLimit > 0 ? timeLimit : long.MaxValue;
}
