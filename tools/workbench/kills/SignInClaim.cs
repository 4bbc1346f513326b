using Framework.DB;
using Marvolen.Workbench.Harness;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// The day's sign-in gift: the day's bit, the highest day and the run of sign-ins in SevenSignIn mark it, and the
/// day's rewards in Item pay it, once.
/// </summary>
public sealed class SignInClaim : RewardAction
{
    public override string Name => "sign-in";

    // A player past the first level, whom the next day's start greets with the gift.
    public override void Prepare(Player game) => game.SkipToLevel(3).GoHome();

    public override void Reach(Player game) => game.WaitFor(ViewId.SevenDaySignInView).Advance(1);

    public override void Perform(Player game, Action<string> reached)
    {
        game.Tap("SignIn_Claim").WaitUntilGone<SevenDaySignInView>();
        reached(Applied);
    }

    public override Facts Read(SaveFiles files) =>
        new(files.Fields(Tables.SevenSignIn, "signInFlag", "lastSignInDay", "keepSignInCount"), files.Items());
}
