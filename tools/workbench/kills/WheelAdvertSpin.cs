using Marvolen.Companion;
using Marvolen.Workbench.Harness;
using Tavrino.NativeCore.Ad;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// The advert wheel of a reward node, from the last moments of its advert: once the advert has paid, the prize is the
/// player's, owed in Item until its pop-up pays it there, and the node's record in Battle counts the spin.
/// </summary>
public sealed class WheelAdvertSpin : RewardAction
{
    // The advert pays after three seconds; the kills start shortly before.
    private const double AdvertSeconds = 2.5;

    private readonly WheelSpin free = new();

    public override string Name => "wheel-advert";

    public override string? EarnedFrom => Decided;

    public override void Prepare(Player game) => free.Prepare(game);

    public override void Reach(Player game)
    {
        free.Reach(game);
        game.Tap("Wheel_Spin").WaitFor(ViewId.SpinGetRewardPopView).Tap("Kit_Collect").WaitUntilGone<SpinGetRewardPopView>();
        game.RunUntil(() => game.CanTap("Wheel_Spin"));
        game.Tap("Wheel_Spin").WaitFor<AdvertCard>();
        game.Advance(AdvertSeconds);
    }

    public override void Perform(Player game, Action<string> reached)
    {
        var rewarded = false;
        AdMgr.ON_AD_RESULT += (_, heard) => rewarded |= heard == AdEventType.ON_AD_REWARDED;
        game.RunUntil(() => rewarded);
        reached(Decided);
        game.WaitFor(ViewId.SpinGetRewardPopView).Tap("Kit_Collect").WaitUntilGone<SpinGetRewardPopView>();
        reached(Applied);
    }

    public override Facts Read(SaveFiles files) => free.Read(files);
}
