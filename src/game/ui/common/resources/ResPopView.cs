/*
 * Shows energy, coins or both counting from an old value to a new one, then leaves by itself.
 * OnInit parks the bar out of sight and OnOpen starts Present, which slides it in, starts the
 * counts, waits, slides it out and closes. The numbers come from ResPopViewModel; this class pays
 * and saves nothing.
 */
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Common.ResourcesView;

/// <summary>A bar that slides down from the top edge to show energy or coins changing, and slides away again.</summary>
[Template("ResPopView")]
public sealed class ResPopView : ViewComp
{
    private readonly ResEnergyUI energyUI = new() { showCdText = false, eventEnable = false };
    private readonly ResCoinUI coinUI = new() { eventEnable = false };

    // The plaque's upper part stays above the edge of the screen.
    protected override Node Build() =>
        new Row(Spacing.Large) { Dock = Align.Top, Padding = new Insets(60, 26, 44, 80) }.With(
            new Plate(Skin.Plaque) { Floats = true, Stretch = Axes.Both, Inset = new Vector2(0, -16), Y = 30 },
            energyUI,
            coinUI);

    /// <summary>
    /// Raised by its own height, the top-docked bar sits beyond the edge; Present takes this Y as
    /// the place to return to.
    /// </summary>
    protected override void OnInit() => Root.Y = Root.Height;

    protected override void OnOpen()
    {
        if (ViewModel is ResPopViewModel model) Present(model).Detach();
        else Close();
    }

    private async Task Present(ResPopViewModel model)
    {
        var hiddenY = Root.Y;
        (energyUI.Active, coinUI.Active) = (model.showEnergy, model.showCoin);
        energyUI.showChangeTips = coinUI.showChangeTips = model.showNumTips;
        await Root.MoveYTo(0, model.showTime);

        if (model.showEnergy)
        {
            // The difference is signed: from 20 to 15 passes -5.
            energyUI.ShowNumChangeTips(model.energyChangeValue.To - model.energyChangeValue.From);
            Count(energyUI, model.energyChangeValue, EffectManager.PlayEnergyFx);
        }

        if (model.showCoin) Count(coinUI, model.coinChangeValue, EffectManager.PlayCoinFx);
        await DelaySeconds(model.keepTime);
        await Root.MoveYTo(hiddenY, model.hideTime);
        Close();

        void Count(ResUI.ResUI counter, (int From, int To) change, Func<Vector2, Vector2, int, Task> fly)
        {
            var gain = change.To - change.From;
            // Icons fly for a gain alone: from 10 to 30 sends 20, while a loss or no change just
            // updates the counter.
            if (model.playFx && gain > 0) fly(Vector2.Zero, counter.GetIconPos(), gain).Detach();
            // Half of keepTime goes to the count, 0.7 of the default 1.4 seconds, which leaves the
            // final number standing before the bar slides out.
            counter.RefreshCountToTarget(change.From, change.To, model.keepTime / 2);
        }
    }
}
