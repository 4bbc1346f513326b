using Tavrino.DB;
using Tavrino.UI.Battle;

namespace Tavrino.UI.Home;

/// <summary>Keeps the offer of a shot at the foot of the table once the start pop-up has been closed.</summary>
[Template("LuckyShotFreeBottomPopView")]
public sealed class LuckyShotFreeBottomPopView : ViewComp
{
    private readonly KitButton playButton;
    private bool _isFree;

    public LuckyShotFreeBottomPopView() =>
        playButton = Kit.AdvertButton("LuckyShot_PlayFree", OnPlayClick).Named("Play");

    private Picture? RvImage => playButton.Icon;

    public void OnPlayClick() => LuckyShotPlay.Request(this, _isFree, tellsFailure: false);

    // It has no scrim, so that the panel's way home stays in reach.
    protected override Node Build() => new Plate(Skin.Plaque, Spacing.Large, Spacing.Small)
    {
        Anchor = Align.Bottom,
        Position = HudLayout.Plaque with { Y = 170 },
        Interactive = true,
    }.With(Kit.Text("LuckyShot_StillToWin", Typography.Light), playButton);

    protected override void OnOpen()
    {
        _isFree = DataBase.User.HasFreeLuckyShotToday;
        RvImage?.Active = !_isFree && !DataBase.User.HasPaidLuckyShotPlay;
        if (_isFree) playButton.Hue = Palette.Leaf;
    }
}
