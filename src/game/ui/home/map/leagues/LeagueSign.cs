using Tavrino.DataModels;

namespace Tavrino.UI.Home;

/// <summary>A sign between two pages that names a league, and celebrates when the player reaches it.</summary>
public abstract class LeagueSign(MapLeagueModel league, float height) : ViewVisibilityCheckBase(height)
{
    private const int FramesBeforeConfetti = 100;

    public int LeagueIndex { get; } = league.LeagueIndex;

    protected Shine Shine { get; } = new() { Active = false, PauseSeconds = 0.6f };

    protected Emitter Ps { get; } = Kit.Confetti().Configure(confetti => confetti.Active = false);

    /// <summary>Lets the sign shine, swell and rock, and then throws the confetti.</summary>
    protected async Task Celebrate(Node sign)
    {
        Shine.Active = true;
        _ = sign.Sequence()
            .Then(sign.ScaleTo(1.15f, 0.5f, Ease.OutBack))
            .Then(sign.Animate(0.9f, t => sign.Rotation = 4 * MathF.Sin(t * 3 * MathF.Tau) * (1 - t), Ease.Linear))
            .Then(sign.ScaleTo(0.92f, 0.25f, Ease.InQuad))
            .Then(sign.ScaleTo(1, 0.5f, Ease.OutElastic));
        await DelayFrames(FramesBeforeConfetti);
        Ps.Active = true;
    }

    // Confetti that was left switched on would fly again whenever the sign came back into view.
    protected override void SetViewShow(bool isShow)
    {
        Ps.Active = false;
        base.SetViewShow(isShow);
    }
}
