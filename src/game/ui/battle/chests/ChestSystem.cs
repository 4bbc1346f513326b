using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.Variate;

namespace Tavrino.UI.Settlement;

/// <summary>Carries a result's stars and crowns to the home screen's chests, and opens those that are full.</summary>
public sealed class ChestSystem : PureSingleton<ChestSystem>
{
    private const int NothingRemembered = -1;
    private const int PauseMs = 200;

    private Chest[] chests = [];
    private MapInfo _mapInfo;

    public void Init(ChestProgress starChest, ChestProgress crownChest)
    {
        InitStarsAndCrownsProgress(starChest, crownChest);
        InitProgress();
    }

    /// <summary>Stores a result's gains, and remembers where the bars stood before them.</summary>
    public void UpdateProgressData(int starsIncrement, int crownsIncrement, MapInfo mapInfo)
    {
        GlobalVariate.LastStarsProgress = DataBase.ChestBox.GetCurProgress(ChestType.NORMAL);
        GlobalVariate.LastCrownsProgress = DataBase.ChestBox.GetCurProgress(ChestType.LEGEND);
        if (starsIncrement > 0) DataBase.ChestBox.AddProgress(ChestType.NORMAL, starsIncrement);
        if (crownsIncrement > 0) DataBase.ChestBox.AddProgress(ChestType.LEGEND, crownsIncrement);
        _mapInfo = mapInfo;
    }

    /// <summary>Fills the bars, and ends when any chest that they fill has been opened and put away.</summary>
    public async Task UpdateProgress()
    {
        if (chests is not [var stars, var crowns]) return;

        var owner = stars.Bar;
        var gained = Array.FindAll(chests, chest => chest.Start < chest.Saved);
        await Task.WhenAll(gained.Select(chest => chest.Bar.UpdateProgress(chest.Saved)));
        if (gained.Length > 0) await owner.Delay(PauseMs);

        if (GetChestOpenInfo(stars.IsFull, crowns.IsFull) is { } model) await Open(model, owner);
        await owner.Delay(PauseMs);
    }

    public ChestViewModel? GetChestOpenInfo(bool starChestOpen, bool crownChestOpen)
    {
        var type = (starChestOpen ? ChestPopView.OPEN_CHEST_TYPE_NORMAL : 0)
            | (crownChestOpen ? ChestPopView.OPEN_CHEST_TYPE_LEGEND : 0);
        return type == 0 ? null : new ChestViewModel { openChestType = type, mapInfo = _mapInfo };
    }

    private static Chest ChestOf(ChestProgress bar, int remembered)
    {
        var start = remembered == NothingRemembered ? DataBase.ChestBox.GetCurProgress(bar.ChestType) : remembered;
        var row = DataBase.ChestBox.GetConfigType(bar.ChestType);
        var target = ChestConfigAccessor.INSTANCE.GetOpenConfig(row)?.TargetAmount
            ?? throw new InvalidDataException($"The chest table has no {row} row.");

        // Such a chest would be full at every home screen, and hand out its items each time.
        if (target <= 0) Log.Error($"The chest table gives the {row} row a target of {target}, so it never opens.");
        return new Chest(bar, start, target);
    }

    /// <summary>What a result remembered serves only the first home screen after it.</summary>
    private void InitStarsAndCrownsProgress(ChestProgress starChest, ChestProgress crownChest)
    {
        chests =
        [
            ChestOf(starChest, GlobalVariate.LastStarsProgress),
            ChestOf(crownChest, GlobalVariate.LastCrownsProgress),
        ];
        GlobalVariate.LastStarsProgress = GlobalVariate.LastCrownsProgress = NothingRemembered;
    }

    private void InitProgress()
    {
        foreach (var chest in chests) chest.Bar.Init(chest.Start, chest.Target);
    }

    // The save counts a chest as opened only now, after the bars, so that quitting during them loses nothing.
    // Its items are drawn and paid in the same frame and written with it, so that no stop keeps one without the
    // other; the pop-up then only shows them.
    private async Task Open(ChestViewModel model, Node owner)
    {
        var opened = Array.FindAll(chests, chest => chest.IsFull);
        foreach (var chest in opened) chest.Empty();
        foreach (var loot in model.GetChestData()) loot.Settle();
        DataBase.SaveNow();

        var isClosed = false;
        model.closeCallback = () => isClosed = true;
        if (await UIController.Open(ViewId.ChestPopView, model) >= 0) await owner.Until(() => isClosed);
        await Task.WhenAll(opened.Select(chest => chest.Bar.UpdateProgress(chest.Saved)));
    }

    /// <summary>A bar with the count that it started from on this home screen, and its target.</summary>
    private sealed record Chest(ChestProgress Bar, int Start, int Target)
    {
        public int Saved => DataBase.ChestBox.GetCurProgress(Bar.ChestType);

        public bool IsFull => Target > 0 && Saved >= Target;

        public void Empty()
        {
            var excess = Saved - Target;
            DataBase.ChestBox.OpenChestBox(Bar.ChestType);
            DataBase.ChestBox.AddProgress(Bar.ChestType, excess);
        }
    }
}
