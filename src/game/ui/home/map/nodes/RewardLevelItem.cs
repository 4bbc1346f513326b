/*
 * Shows a wheel on the road from its reward record and opens the spin pop-up when pressed. The
 * constructor takes the record from the battle table, or makes one while all levels are unlocked;
 * without either the node stays hidden. Every change of state goes through RefreshState, which
 * sets the picture, tag and pressability from the held record.
 */
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;

namespace Tavrino.UI.Home;

/// <summary>The lucky wheel after a league's 5th or 15th level, out of sight until it has a record.</summary>
public sealed class RewardLevelItem : MapNode
{
    private readonly int levelIndex;
    private readonly MapLevelModel? _levelModel;
    private readonly Node tag = new Tag(Palette.Berry, "Home_Spin").At(0, -62);
    private bool windowRequire;

    /// <param name="normalLevelIndex">The level that the wheel follows.</param>
    public RewardLevelItem(int normalLevelIndex)
        : base("wheel", $"Reward_{normalLevelIndex}")
    {
        (Name, levelIndex) = ($"Wheel {normalLevelIndex}", normalLevelIndex);
        _levelModel = DataBase.Battle.GetRwLevelRecordByLevelIndex(levelIndex) ?? CreateForUnlockAll();
        Active = _levelModel is not null;
        Add(tag);
        RefreshState();
    }

    /// <summary>Whether its wheel has been asked for during this visit to the map.</summary>
    public bool HasShow { get; private set; }

    /// <summary>
    /// False without a record as well as for an open or played wheel, so UnlockLevel does nothing
    /// in those cases.
    /// </summary>
    public bool IsNewUnlock() => _levelModel is { Type: LevelUnlockType.Lock };

    public void RefreshState()
    {
        if (_levelModel is not null) SetLevelBtnState(_levelModel);
    }

    public override void UnlockLevel()
    {
        Host.Journal.Info($">>> RewardLevelItem >> UnlockLevel > Type:{_levelModel?.Type}");
        if (!IsNewUnlock()) return;

        DataBase.Battle.UpdateRwLevelTypeByLevelIndex(levelIndex, LevelUnlockType.None);
        // Redraws from _levelModel, so the new state shows only if the table's update has reached
        // that same object.
        RefreshState();
        Celebrate();
    }

    protected override void SetLevelBtnState(MapLevelModel model)
    {
        base.SetLevelBtnState(model);
        tag.Active = model.Type == LevelUnlockType.None;
        // A played wheel can be pressed again only while all levels are unlocked.
        Enabled = model.Type == LevelUnlockType.None || DataBase.System.UnlockAllLevel;
    }

    protected override Node BuildEffect() => MapEffects.Halo(Palette.Honey.Highlight);

    protected override async Task OpenPopUp()
    {
        // Set ahead of the guard and not cleared in this class, so it still tells of the request
        // after the pop-up call has ended.
        HasShow = true;
        if (windowRequire) return;

        // Turns away further presses while the call to Open is still being awaited.
        windowRequire = true;
        DataBase.Battle.CurrentPlayLevelIndex = levelIndex;
        await UIController.Open(ViewId.SpinPopView, new SpinPopViewModel { levelIndex = levelIndex });
        windowRequire = false;
    }

    private MapLevelModel? CreateForUnlockAll()
    {
        // The first stretch maps to row 0. An index outside the list, even a negative one, gives
        // null and so no record.
        var row = Config.GetRewardLevelList().ElementAtOrDefault(levelIndex / LevelSlots.PerStretch - 1);
        if (!DataBase.System.UnlockAllLevel || row is null) return null;

        var record = LevelFactory.Reward(levelIndex, row);
        record.Type = LevelUnlockType.None;
        DataBase.Battle.UpdateRwLevelRecord(record);
        return record;
    }
}
