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

    [Vital]
    public ItemType type;

    /// <summary>0 for coins and energy, and the configuration's id of a prop, which is never negative.</summary>
    [Between(0, int.MaxValue)]
    public int id;

    [Between(0, int.MaxValue)]
    public int count;

    [Between(0, RecordCheck.LatestTimeMs)]
    public long getTime;

    [Between(Unlimited, long.MaxValue)]
    public long timeLimit;

    [Between(Unlimited, long.MaxValue)]
    public long lessTime;

    /// <summary>Puts the stack that expires soonest first, and those that never do last.</summary>
    public int CompareTo(object? obj) => obj is ItemDataModel other ? Lifetime().CompareTo(other.Lifetime()) : 0;

    public override string ToString() =>
        $"ItemDataModel : uuid = {uuid}, type = {type}, id = {id}, count = {count}, "
        + $"getTime = {getTime}, timeLimit = {timeLimit}, lessTime = {lessTime}";

    private long Lifetime() => timeLimit > 0 ? timeLimit : long.MaxValue;
}
