using Marvolen.Tests.Game.Battle;
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Battle;

namespace Marvolen.Tests.Game.UI.Battle;

/// <summary>What the tests of a battle's pop-ups and widgets have in common.</summary>
internal static class BattleSteps
{
    public const int Fee = 100;

    public static int Coins
    {
        get => DataBase.Item.GetCoinCount();
        set
        {
            DataBase.Item.DecreaseCoin(Coins);
            DataBase.Item.IncreaseCoin(value);
        }
    }

    extension(Player game)
    {
        public BattleNormalBase Normal => (BattleNormalBase)game.Battle;

        public Vector2 CueBallPlace => game.Battle.physicScene.WhiteBall.Position;

        public Player TapProp(PropType type) => game.Tap($"{type}");

        /// <summary>Waits for a pop-up to have gone, and then for the turn.</summary>
        public Player PlayOnAfter<T>()
            where T : Node => game.WaitUntilGone<T>().WaitForTurn();

        public Player TakeBack() => game.Tap("undo").WaitForTurn();

        public BattlePropItem PropItem(PropType type) =>
            (BattlePropItem)game.WaitFor<BattlePropPanel>().Find($"{type}")!;
    }

    /// <summary>A level with props and without table items, with each of these balls in front of a pocket.</summary>
    public static MapInfo LevelOf(params int[] ids) =>
        PracticeTable.MapOf(ids) with { LeagueIndex = 1, fee = Fee, hpScoreRatio = 1 };
}
