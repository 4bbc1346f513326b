/*
 * Shows the climb up a level's reward ladder as a bar with one marker per step. InitRewardInfo
 * sizes the bar and places the markers, and has to run once before SetProgress, which fills the
 * bar marker by marker and lights each one it reaches. A marker that is not yet ticked then sends
 * its coins to the box, so steps obtained by earlier wins light up without coins.
 */
namespace Tavrino.UI.Settlement;

/// <summary>A bar that fills from marker to marker of a reward ladder. The crown stands past its end.</summary>
public sealed class RewardBar : Node
{
    private const float StepSeconds = 0.2f;
    private const float BarY = -46;

    /// <summary>
    /// Both names are equal, so lighting this marker shows only the bump and the glints.
    /// </summary>
    private static readonly (string, string) FirstClearIcons = ("trophy", "trophy");
    private static readonly (string, string) StarIcons = ("star-empty", "star");
    private static readonly (string, string) CrownIcons = ("crown-empty", "crown");

    private readonly List<RewardGetState> _rewardGetStates = [];
    private readonly ProgressBar ProgressControl = new(Palette.Leaf, height: 32) { Dock = Align.Left, Y = BarY };
    private readonly Node MaskImage = new() { Anchor = Align.Left, Alpha = 0 };

    public RewardBar()
    {
        Size = new Vector2(Spacing.ContentWidth, 150);
        AddRange([ProgressControl, MaskImage.With(Kit.Glow(170), Kit.Sparkles(70, 70, perSecond: 14))]);
    }

    public void InitRewardInfo(RewardLadder ladder, Node coinBox)
    {
        const float EndRoom = 30;

        var steps = ladder.rewardConfigList.Count;
        var pitch = (Width - EndRoom) / steps;
        // The bar ends at the last star, one pitch short of the crown: five steps give four
        // pitches of bar.
        ProgressControl.Width = pitch * (steps - 1);
        for (var step = 0; step < steps; step++)
        {
            var icons = step == 0 ? FirstClearIcons : step == steps - 1 ? CrownIcons : StarIcons;
            var marker = new RewardGetState(icons, coinBox);
            marker.InitView(isGet: step < ladder.Obtained, ladder.rewardConfigList[step]);
            _rewardGetStates.Add(Add(marker.At(Align.Left, pitch * (step + 1), BarY)));
        }
    }

    /// <summary>Climbs some steps, and sends the coins of each new one to the box.</summary>
    public async Task SetProgress(int steps)
    {
        ProgressShowOrHide(true);
        for (var step = 0; step < steps; step++)
        {
            // With five markers the fill goes to 0.25, 0.5, 0.75 and 1, which are markers 0 to 3;
            // the crown step asks for 1.25.
            await ProgressControl.FillTo((step + 1f) / (_rewardGetStates.Count - 1), StepSeconds);
            UpdateRewardInfoByStep(step);
        }
    }

    /// <summary>Switches the light that rides on the end of the fill.</summary>
    public void ProgressShowOrHide(bool isShow) => MaskImage.FadeTo(isShow ? 1 : 0, StepSeconds);

    protected override void OnLateUpdate() =>
        MaskImage.Position = new Vector2(ProgressControl.Width * ProgressControl.Value, BarY);

    private void UpdateRewardInfoByStep(int index)
    {
        var marker = _rewardGetStates[index];
        marker.Light();
        if (!marker.IsRewardGet) marker.UpdateState(isGet: true, init: false);
    }
}
