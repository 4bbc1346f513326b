/*
 * Reads the stored Item and SevenSignIn tables after every step of the game while a sign-in gift
 * is claimed, and notes whether each differs from its state before the claim. A first start only
 * stores the setting that skips the network, for the second to load.
 */
using Framework.DB;
using Newtonsoft.Json.Linq;
using Tavrino.DB;

namespace Marvolen.Tests.Game.Data;

/// <summary>What the disk holds at every moment of an action that pays in one table and marks in another.</summary>
public sealed class WholeRewardTests
{
    [Fact]
    public void The_files_never_hold_a_sign_in_claim_without_its_gift_nor_the_gift_without_the_claim()
    {
        using var folder = new TemporaryFolder();
        using (var first = Player.Launch(dataFolder: folder.Path))
        {
            DataBase.System.SkipNetwork = true;
            first.Quit();
        }

        using var game = Player.Start(dataFolder: folder.Path).WaitFor(ViewId.SevenDaySignInView);
        var files = game.Host.Storage;
        var before = SignInState(files);
        var seen = new HashSet<(bool Paid, bool Marked)>();
        game.Stepped += () =>
        {
            var now = SignInState(files);
            seen.Add((now.Coins != before.Coins, now.Flag != before.Flag));
        };

        game.Tap("SignIn_Claim").WaitUntilGone<Tavrino.UI.Home.SevenDaySignInView>().Advance(2);

        // Only "neither changed" and "both changed" may have been seen; a mixed pair would be a
        // moment at which quitting loses the gift or pays it twice.
        Assert.Equal([(false, false), (true, true)], seen.Order());
    }

    private static (long Coins, int Flag) SignInState(FileStore files)
    {
        var coins = JObject.Parse(files.ReadText(nameof(Tables.Item))!)["ownItemList"]!
            .Where(stack => (int)stack["type"]! == 1).Sum(stack => (long)stack["count"]!);
        return (coins, (int)JObject.Parse(files.ReadText(nameof(Tables.SevenSignIn))!)["signInFlag"]!);
    }
}
