/*
 * Supplies strings for the Tag of balls, walls and pocket zones, which shot prediction and the
 * zone callbacks compare to choose their response.
 */
namespace Tavrino.PlayCore.Physics;

/// <summary>The tags by which the table's colliders are told apart.</summary>
public static class BodyTypeTag
{
    public const string Ball = nameof(Ball);
    public const string PoolItem = nameof(PoolItem);
    public const string Border = nameof(Border);
    public const string PocketBorder = nameof(PocketBorder);
    public const string TableSurface = nameof(TableSurface);
    public const string PocketChecker = nameof(PocketChecker);
    /// <summary>
    /// Its zone reaches one ball diameter further out than PocketChecker's, so a ball can enter it
    /// without dropping.
    /// </summary>
    public const string PocketRangeChecker = nameof(PocketRangeChecker);
    public const string Bottom = nameof(Bottom);
}
