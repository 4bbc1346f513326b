namespace Tavrino.PlayCore.BattleLogic;

/// <summary>A level whose map lists the balls to pot.</summary>
public sealed class BattleTargetBall(IBattleScreens screens) : BattleNormalBase(screens)
{
    protected override ModeRules Rules => new TargetBallRules(currentMapInfo);
}
