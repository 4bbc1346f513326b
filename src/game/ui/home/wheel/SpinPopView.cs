namespace Tavrino.UI.Home;

/// <summary>The lucky wheel of a reward node: a free wheel, and on its back one that is spun for an advert.</summary>
[Template("SpinPopView")]
public sealed class SpinPopView : PopupView
{
    private readonly TurningCard card;

    public SpinPopView() => card = new TurningCard(FreeRoot, GoldRoot);

    public SpinRoot FreeRoot { get; } = new(isFree: true);

    public SpinRoot GoldRoot { get; } = new(isFree: false);

    public void OnBtnClose()
    {
        if (!FreeRoot.IsPlaying && !GoldRoot.IsPlaying) Close();
    }

    public Task RotateCard() => card.Turn();

    protected override Node Build() => new() { card, Kit.CloseButton(OnBtnClose).At(310, 566) };

    protected override void OnOpen()
    {
        var levelIndex = Model<SpinPopViewModel>().levelIndex;
        FreeRoot.Init(levelIndex);
        GoldRoot.Init(levelIndex);
    }

    protected override void OnDestroy() => EventBus.Dispatch(EventTags.UIRefreshHomeView);
}
