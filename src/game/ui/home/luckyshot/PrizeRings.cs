using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Home;

/// <summary>The lucky shot's target, with each band's coins written on it and a tick on those that are won.</summary>
public sealed class PrizeRings(bool isFree) : Picture(isFree ? "luckyshot/board-free" : "luckyshot/board-advert")
{
    private static readonly (int Band, float Y, Hue Hue)[] Places =
    [
        (BattleLuckyShot.REWARDTYPE_YELLOW, 0, Palette.Honey),
        (BattleLuckyShot.REWARDTYPE_RED, 78, Palette.Coral),
        (BattleLuckyShot.REWARDTYPE_BLUE, 133, Palette.Lagoon),
        (BattleLuckyShot.REWARDTYPE_WHITE, 187, Palette.Cream),
    ];

    public void Show(Func<int, bool> isWon)
    {
        DestroyChildren();
        foreach (var (band, y, hue) in Places)
        {
            var style = Typography.Display(35, isWon(band) ? Palette.Leaf : hue);
            var coins = new Label($"{LuckyShotPrizes.Coins(band, isFree)}", style);
            var mark = isWon(band) ? Kit.Icon("tick", 46).Named($"Won {band}") : Kit.Icon("coin", 36);

            // The bullseye is too narrow for the two side by side.
            Stack prize = y == 0 ? new Column(-4) : new Row(3);
            Add(prize.With(mark, coins).At(0, y));
        }
    }
}
