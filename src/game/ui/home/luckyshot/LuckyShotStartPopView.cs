/*
 * Puts the free and the advert board on one turning card and picks the side to show at each
 * opening. OnOpen reads whether today's free shot is left, refreshes both boards, and then leaves
 * the front, turns the card or shows the back at once. Both boards share the click handlers, which
 * go by the _isFree that OnOpen stored.
 */
using Tavrino.DB;

namespace Tavrino.UI.Home;

/// <summary>Comes before each lucky shot: a card with the free board in front and the advert board behind.</summary>
[Template("LuckyShotStartPopView")]
public sealed class LuckyShotStartPopView : PopupView
{
    private readonly LuckyShotStartPopRoot root;
    private readonly LuckyShotStartPopRoot goldRoot;
    private readonly TurningCard card;
    private bool _isFree;

    public LuckyShotStartPopView()
    {
        root = new LuckyShotStartPopRoot(isFree: true, OnPlayClick, OnCloseClick);
        goldRoot = new LuckyShotStartPopRoot(isFree: false, OnPlayClick, OnCloseClick);
        card = new TurningCard(root, goldRoot);
    }

    public void OnPlayClick()
    {
        LuckyShotPlay.Request(this, _isFree, tellsFailure: true);
        if (_isFree) DataBase.User.HasLuckyShotUnlockAndFirstGuide = true;
    }

    public void OnCloseClick()
    {
        // The bottom pop-up is offered only while RewardAllGet is false, the same test that keeps
        // the advert board's countdown from starting.
        if (!DataBase.User.RewardAllGet()) UIController.Open(ViewId.LuckyShotFreeBottomPopView).Detach();
        Close();
    }

    protected override Node Build() => new() { card };

    protected override void OnOpen()
    {
        _isFree = DataBase.User.HasFreeLuckyShotToday;
        root.Init();
        goldRoot.Init();
        if (_isFree) return;

        if (ViewModel is LuckyShotStartViewModel { isRotateCard: true }) card.Turn().Detach();
        else card.ShowBack();
    }
}
