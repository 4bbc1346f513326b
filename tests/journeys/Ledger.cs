/*
 * Works out coins and stars from the open views, for tests to hold against the saved figures.
 * Every step of the installation runs Read, which files an amount under the model of each view it
 * knows, and Coins and Stars add these up when asked. Two things take another way: a fee waits in
 * lastFee until its battle appears, and coins on the cloth are added by their own events.
 */
using Marvolen.Workbench.Roaming;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.UI.Battle;
using Tavrino.UI.Common;
using Tavrino.UI.Home;
using Tavrino.UI.Settlement;

namespace Marvolen.Tests.Journeys;

/// <summary>Keeps the player's books from what the screens show, without a look at the saves.</summary>
internal sealed class Ledger
{
    // By the model of the view that showed them, so that each counts once however long it is looked at.
    private readonly Dictionary<ViewModel, int> coins = [];
    private readonly Dictionary<ViewModel, int> stars = [];
    /// <summary>
    /// Add returns false for a coin already known, so a coin gets one handler however many steps it
    /// is seen in.
    /// </summary>
    private readonly HashSet<PoolCoinItem> coinsOnCloth = [];
    private int pickedUp;
    /// <summary>
    /// Follows the price on the start view and is charged once the battle's model first turns up.
    /// </summary>
    private int lastFee;

    public Ledger(Installation installation) => installation.Stepped += Read;

    /// <summary>
    /// Starts from the default purse, so the sum holds only for an installation followed from its
    /// beginning.
    /// </summary>
    public int Coins => DefaultConfigAccessor.INSTANCE.GetDefaultCoin() + coins.Values.Sum() + pickedUp;

    public int Stars => stars.Values.Sum();

    private static int PriceIn(ViewComp view, string button) => view.Descendants().OfType<KitButton>()
        .Where(candidate => candidate.Name == button && candidate.Active)
        .Sum(shown => int.Parse(shown.Price?.Text ?? "0"));

    /// <summary>
    /// Parsing accepts the leading plus, so "+30" counts as 30, and labels without a plus are
    /// passed over.
    /// </summary>
    private static int PurseIn(ViewComp view) => view.Find<CoinPurse>()!.Descendants().OfType<Label>()
        .Where(label => label.Text.StartsWith('+'))
        .Sum(total => int.Parse(total.Text));

    private void WatchCloth(Node items)
    {
        foreach (var coin in items.Children.OfType<PoolCoinItem>().Where(coinsOnCloth.Add))
            coin.onCrashEvent += () => pickedUp += coin.data!.coin;
    }

    private void Read()
    {
        var views = UIRoot.Instance.panelLayer.Children.Concat(UIRoot.Instance.popupLayer.Children).OfType<ViewComp>();
        foreach (var view in views)
        {
            switch (view.ViewModel)
            {
                case LevelStartViewModel:
                    lastFee = PriceIn(view, "Play");
                    break;
                case BattlePanelModel battle:
                    // TryAdd keeps the entry from the first step of the battle, so later steps
                    // cannot charge it again.
                    coins.TryAdd(battle, -lastFee);
                    WatchCloth(battle.battle.physicScene.poolItemContainer);
                    break;
                // Booked afresh at each step, so the last look counts: a price of 30 stands as
                // -30, and becomes 0 if the button is no longer active.
                case RevivalViewModel revival:
                    coins[revival] = -PriceIn(view, "Kit_Continue");
                    break;
                case SettlementViewModel result:
                    (coins[result], stars[result]) = (PurseIn(view), result.model.Stars);
                    break;
                case SpinGetRewardViewModel { owed.Item: { type: ItemType.COIN } prize } wheel:
                    coins[wheel] = prize.count;
                    break;
                case ChestViewModel chest:
                    var items = chest.GetChestData().SelectMany(loot => loot.Items);
                    coins.TryAdd(chest, items.Where(item => item.type == ItemType.COIN).Sum(item => item.count));
                    break;
            }
        }
    }
}
