using Framework.DB;
using Marvolen.Workbench.Harness;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// The free wheel of a reward node: the node's record in Battle (its state and play count) marks the spin, and the
/// prize that the wheel stops at, in Item, pays it, once. The prize is owed in Item from the spin's start until its
/// pop-up pays it.
/// </summary>
public sealed class WheelSpin : RewardAction
{
    public const int NodeLevel = 5;

    public override string Name => "wheel";

    public override void Prepare(Player game) => game.SkipToLevel(NodeLevel).RecordWin(NodeLevel).GoHome();

    public override void Reach(Player game) =>
        game.ReachMap().Tap($"Wheel {NodeLevel}").WaitFor<SpinPopView>();

    public override void Perform(Player game, Action<string> reached)
    {
        game.Tap("Wheel_Spin");
        reached(Decided);
        game.WaitFor(ViewId.SpinGetRewardPopView).Tap("Kit_Collect").WaitUntilGone<SpinGetRewardPopView>();
        reached(Applied);
    }

    public override Facts Read(SaveFiles files)
    {
        var node = files.Table(Tables.Battle)["RwLevelRecord"]?[$"{NodeLevel}"];
        return new($"{SaveFiles.Fields(node, "Type", "PlayTimes")} {files.Fields(Tables.Item, "owedList")}", files.Items());
    }
}
