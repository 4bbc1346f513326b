/*
 * Lays out the pause dialog and shows the replay fee on its button.
 */
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Battle;

public sealed partial class PauseView
{
    /// <summary>
    /// Built on first read and then kept, so Build and ShowFee work on the same button.
    /// </summary>
    private KitButton replayButton =>
        field ??= Kit.SecondaryButton("Kit_Replay", () => OnReplayButtonClick().Detach()).WithPrice();

    protected override Node Build() => new Dialog("Pause_Title", OnContinueButtonClick, Kit.Crest(), Palette.Lagoon)
    {
        Kit.PrimaryButton("Kit_Continue", OnContinueButtonClick),
        replayButton.Reporting(ButtonName.replay_button, ViewId.PauseView),
        Kit.DangerButton("Kit_Home", OnHomeButtonClick, icon: "home")
            .Reporting(ButtonName.go_home_button, ViewId.PauseView),
        Kit.Text("Pause_Leave", Typography.Caption),
    };

    private void ShowFee(int fee)
    {
        replayButton.Price?.Text = $"{fee}";
        // A free replay hides the whole price, not just its number.
        replayButton.PriceWell?.Active = fee > 0;
    }
}
