using Marvolen.Workbench.Harness;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// The day's free lucky shot from the last moments of its roll: the kills fall from just before the balls come to rest
/// to past the prize's pop-up, where the free play spent and its coins must go together. It plays at a player's pace,
/// and lets the round of saves fall just after the shot's end, as it does now and then in the real game, where the
/// pop-up takes longer to come.
/// </summary>
public sealed class LuckyShotEnd : RewardAction
{
    // A ball's width a second, and slowing: the roll is nearly over.
    private const float NearlyStill = 1;

    private readonly LuckyShotPlay played = new();

    public override string Name => "lucky-shot-end";

    public override void Prepare(Player game) => played.Prepare(game);

    public override void Reach(Player game)
    {
        played.Reach(game);
        game.Tap("Play").WaitUntilGone<LuckyShotStartPopView>();
        game.ShootForTheBullseye();
        UntilNearlyStill(game);
    }

    /// <summary>Plays a shot that has just been taken until its balls have all but stopped.</summary>
    public static void UntilNearlyStill(Player game)
    {
        var balls = game.Battle.physicScene.balls;
        game.RunUntil(() => balls.Any(ball => ball.body.Velocity.Length() > NearlyStill));
        game.RunUntil(() => balls.All(ball => ball.body.Velocity.Length() < NearlyStill));
    }

    public override void Perform(Player game, Action<string> reached)
    {
        AtAPlayersPace(game, () => LuckyShotPlay.Collect(game, reached, collects: false, afterTheShot: SaveRound));
    }

    public override Facts Read(SaveFiles files) => played.Read(files);
}
