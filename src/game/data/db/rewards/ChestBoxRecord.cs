using Framework.DB;
using Tavrino.ConfigModels;

namespace Tavrino.DB;

/// <summary>The "ChestBox" file.</summary>
public sealed class ChestBoxRecord : IDataRecord
{
    public Dictionary<ChestType, int> chestProgressDict = [];
    public Dictionary<ChestType, int> chestOpenCountDict = [];

    public bool IsValid() =>
        RecordCheck.NoneNegative(chestProgressDict) && RecordCheck.NoneNegative(chestOpenCountDict);
}
