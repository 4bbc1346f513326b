namespace Tavrino.PlayCore.Physics;

/// <summary>The markers round a cue ball that the player may move, each centred on the ball.</summary>
public static class CueHints
{
    public static Node InvalidSpot() => new("InvalidSpot") { TableLook.Art("table/invalid-spot") };

    public static Node BigBall() => new("BigBall") { TableLook.Art("table/big-ball") };

    /// <summary>Four pulsing arrows and a hand that nudges the ball.</summary>
    public static Node Hand()
    {
        const float BeatSeconds = 0.6f;
        var arrows = TableLook.Art("table/move-arrows");
        var hand = TableLook.Art("icons/hand").At(0.55f, -1.45f);
        hand.Zoom *= 0.7f;
        arrows.ScaleTo(arrows.Zoom * 1.12f, BeatSeconds, Ease.InOutSine).Loop(yoyo: true);
        hand.MoveTo(hand.Position + new Vector2(0.2f, -0.3f), BeatSeconds, Ease.InOutSine).Loop(yoyo: true);
        return new Node("Hand") { arrows, hand };
    }
}
