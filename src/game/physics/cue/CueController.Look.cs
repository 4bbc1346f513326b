namespace Tavrino.PlayCore.Physics;

public sealed partial class CueController
{
    private const float HintFadeSeconds = 0.3f;
    private const float BigBallAlpha = 0.5f;

    private static readonly Vector2 FxPlace = new(0, -3);

    private readonly Node invalidTip = CueHints.InvalidSpot();
    private readonly Node handTip = CueHints.Hand();
    private readonly Node handTipBigBall = CueHints.BigBall();
    private Node? _cueFx;

    public CueController()
    {
        invalidTip.Active = currentCue.Active = false;
        handTip.Alpha = handTipBigBall.Alpha = 0;
        AddRange([handTipBigBall, invalidTip, cueHolder.With(currentCue), handTip]);
    }

    /// <summary>Sits on the cue ball, with its y axis pointing away from the shot.</summary>
    public Node cueHolder { get; } = new("CueHolder");

    public Node currentCue { get; } = new CueLook { Y = cueInitPos };

    /// <summary>The stick and the aim guide appear at once, with or without animation.</summary>
    public void ShowCue(bool animation = true)
    {
        currentCue.Active = true;
        ShotPredictSystem.ShowPredict();
    }

    /// <summary>The stick, its effect and the aim guide vanish at once, with or without animation.</summary>
    public void HideCue(bool animation = true)
    {
        currentCue.Active = false;
        ShotPredictSystem.HidePredict();
        RemoveCueFx();
    }

    public void ShowHand(bool animation) => FadeHand(isShown: true, animation);

    public void HideHand(bool animation) => FadeHand(isShown: false, animation);

    public void ShowBigBall(bool animation) => Fade(handTipBigBall, BigBallAlpha, animation);

    public void HideBigBall(bool animation) => Fade(handTipBigBall, 0, animation);

    /// <summary>Puts the glow of a long aim line on the stick, hidden until <see cref="CueFxShowOrHide"/>.</summary>
    public void AddCueFx()
    {
        RemoveCueFx();
        _cueFx = currentCue.Add(new CueGlow { Position = FxPlace, Active = false });
    }

    public void RemoveCueFx()
    {
        _cueFx?.Destroy();
        _cueFx = null;
    }

    public void CueFxShowOrHide(bool isShow) => _cueFx?.Active = isShow;

    private static void Fade(Node hint, float alpha, bool animation)
    {
        hint.StopTweens();
        if (animation) hint.FadeTo(alpha, HintFadeSeconds);
        else hint.Alpha = alpha;
    }

    private void FadeHand(bool isShown, bool animation) => Fade(handTip, isShown ? 1 : 0, animation);
}
