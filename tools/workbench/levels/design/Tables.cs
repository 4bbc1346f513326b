/*
 * Names the table numbers and loads each table's shape from its JSON asset on first use, keeping
 * it for later calls.
 */
using System.Collections.Concurrent;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>The tables that levels are played on.</summary>
internal static class Tables
{
    public const int Classic = 10;
    public const int Emerald = 11;
    public const int Bumpers = 12;
    public const int Crystal = 13;
    public const int Hourglass = 14;
    public const int Diamonds = 15;
    public const int Shield = 16;

    public static readonly int[] All = [Classic, Emerald, Bumpers, Crystal, Hourglass, Diamonds, Shield];

    private static readonly ConcurrentDictionary<int, TableShape> Shapes = new();

    /// <summary>
    /// The number is part of the asset's file name, so a new table needs a matching file. A failed
    /// read throws and stores nothing.
    /// </summary>
    public static TableShape ShapeOf(int tableId) => Shapes.GetOrAdd(
        tableId, id => TableShape.Parse(File.ReadAllText(Repository.PathOf($"assets/tables/Table_{id}.json"))));
}
