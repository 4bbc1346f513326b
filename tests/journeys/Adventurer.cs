/*
 * Plays on through the game by seeded chance, on top of what Wayfinder already does. ChoicesIn
 * names the buttons to try in a pop-up, and TakeTurn acts in a battle. The two share isCareless,
 * which TakeTurn draws for each new battle and Relent clears at a revival.
 */
using Marvolen.Workbench.Roaming;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Battle;

namespace Marvolen.Tests.Journeys;

/// <summary>A player of moods, who also throws levels away, uses props, undoes shots and watches adverts.</summary>
internal sealed class Adventurer(Installation installation, int seed) : Wayfinder(installation)
{
    /// <summary>
    /// All choices draw from this one source, so adding or reordering a draw changes the whole
    /// journey of a seed.
    /// </summary>
    private readonly Random random = new(seed);
    private BattleLogicBase? battle;
    private bool isCareless;

    protected override string[] ChoicesIn(ViewId view) => view switch
    {
        ViewId.RevivalView => Relent(OneOf("Kit_Continue", "Kit_Continue", "Revival_GiveUp", "Kit_Replay")),
        ViewId.SettlementView or ViewId.BossSettlementView when Game.CanTap("Next") =>
            [OneOf("Next", "Next", "Next", "Next", "Home", "Home", "Advert", "Advert", "Advert", "Replay"), "Next"],
        ViewId.LevelStartPopViewV3 when random.Next(8) == 0 => ["Buy", "Play"],
        ViewId.PropBuyView when random.Next(3) > 0 => ["PropShop_Buy"],
        ViewId.PropUseView => ["Kit_Use"],
        ViewId.SpinPopView when Game.CanTap("Wheel_Spin") => ["Wheel_Spin"],
        ViewId.SevenDaySignInView when Game.CanTap("SignIn_Claim") => ["SignIn_Claim"],
        _ => base.ChoicesIn(view),
    };

    protected override void TakeTurn()
    {
        // The mood is drawn once when the battle changes, careless one time in six, and then holds
        // from turn to turn.
        if (battle != Game.Battle) (battle, isCareless) = (Game.Battle, random.Next(6) == 0);

        var props = Game.Controls().OfType<BattlePropItem>().Select(prop => prop.Name);
        if (random.Next(12) == 0) Press(OneOf([.. props, "undo"]));
        else if (!isCareless) base.TakeTurn();
        else if (!Game.TryShot(aimed: false, power: 0.06f)) base.TakeTurn();
    }

    private string[] Relent(string choice)
    {
        // A player who has been careless up to the revival aims properly from here on.
        isCareless = false;
        return [choice];
    }

    /// <summary>
    /// A name given more than once is likelier: Kit_Continue, twice among four, comes up half the
    /// time.
    /// </summary>
    private string OneOf(params string[] names) => names[random.Next(names.Length)];
}
