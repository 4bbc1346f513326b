/*
 * Shows how far a chest is filled, and describes the chest when tapped. Init sets the bar and
 * stores the target; UpdateProgress then moves the bar to a new count. Both UpdateProgress and the
 * tap use the stored target, so Init has to come first.
 */
using Tavrino.ConfigModels;

namespace Tavrino.UI.Settlement;

/// <summary>A chest on the home screen with the bar that fills it. A tap describes it.</summary>
public sealed partial class ChestProgress : TapButton
{
    private const float FillSeconds = 0.2f;

    private int _maxValue;

    public ChestProgress(ChestType chestType)
    {
        ChestType = chestType;
        // Needs ChestType, which IsStarChest reads, and must come before Build, which adds the
        // bar.
        ProgressImage = new ProgressBar(IsStarChest ? Palette.Honey : Palette.Berry, 214, 32);
        Build();
        Clicked += OnClick;
    }

    public ChestType ChestType { get; }

    public ProgressBar ProgressImage { get; }

    private Label ProgressText => ProgressImage.Caption;

    private bool IsStarChest => ChestType == ChestType.NORMAL;

    public void Init(int initValue, int maxValue)
    {
        _maxValue = maxValue;
        if (initValue == maxValue) ProgressImage.Show(0, 0);
        else ProgressImage.Show(initValue, maxValue);
    }

    /// <summary>Moves the bar to a count, and answers whether that fills it.</summary>
    public async Task<bool> UpdateProgress(int currentValue)
    {
        ProgressText.Text = $"{currentValue}/{_maxValue}";
        // Max keeps a target of 0 from dividing by zero.
        await ProgressImage.FillTo((float)currentValue / Math.Max(_maxValue, 1), FillSeconds);
        // X counts from the bar's centre: at a width of 214, a value of 0.75 puts the sparks at
        // 53.5, the end of the fill.
        LightPs.X = ProgressImage.Width * (ProgressImage.Value - 0.5f);
        LightPs.Play();
        return ProgressImage.Value >= 1;
    }

    public void OnClick() => UIController
        .Open(ViewId.ChestInfoPopView, new ChestInfoViewModel { chestType = ChestType, maxValue = _maxValue })
        .Detach();
}
