using Tavrino.DataModels;
using Tavrino.DB;

namespace Tavrino.UI.Home;

/// <summary>The boss beside a league's 10th or 20th level, out of sight until that level is passed.</summary>
public sealed class BossLevelItem : BattleNode
{
    private const int StarCount = 5;

    public BossLevelItem(int levelIndex)
        : base("boss", "Boss", RecordOf(levelIndex), StarCount, ViewId.BossLevelStartPopViewV3)
    {
        Log.Debug($">>> BossLevelItem >> Init > levelIndex:{levelIndex}");
        Active = IsReached(levelIndex);
        SetLevelBtnState(_model);
        SetStarsAndCrownShow(DataBase.Battle.LastSettlementBossLevelIndex);
        if (!Stars.Active) Add(new Tag(Palette.Coral, "Home_Boss").At(0, -50));
    }

    public override void UnlockLevel()
    {
        if (_model.Type != LevelUnlockType.Lock) return;

        (Active, _model.Type) = (true, LevelUnlockType.None);
        DataBase.Battle.UpdateMapBossLevelTypeByLevelIndex(_model.LevelIndex, LevelUnlockType.None);
        SetLevelBtnState(_model);
        Celebrate();
    }

    // A boss has no arrow over it: when it is next, the guide's hand points at it.
    protected override Node BuildLight() => MapEffects.Beacon(Palette.Coral.Highlight);

    private static bool IsReached(int levelIndex) => levelIndex < DataBase.Battle.MaxUnlockAnimPlayLevelIndex;

    private static MapLevelModel RecordOf(int levelIndex) =>
        DataBase.Battle.GetBossLevelRecordByLevelIndex(levelIndex)
        ?? new MapLevelModel(levelIndex, IsReached(levelIndex) ? LevelUnlockType.None : LevelUnlockType.Lock, 0);
}
