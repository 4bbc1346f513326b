/*
 * Holds progress and openings by chest type; a type that has no entry yet is read as 0.
 */
using Framework.DB;
using Tavrino.ConfigModels;

namespace Tavrino.DB;

/// <summary>The "ChestBox" file.</summary>
public sealed class ChestBoxRecord : IDataRecord
{
    [Between(0, int.MaxValue)]
    public Dictionary<ChestType, int> chestProgressDict = [];

    [Between(0, int.MaxValue)]
    public Dictionary<ChestType, int> chestOpenCountDict = [];
}
