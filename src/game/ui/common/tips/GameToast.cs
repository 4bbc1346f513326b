namespace Tavrino.UI.Common.Tips;

/// <summary>A line of text that fades in, stays or drifts, and fades out. It never stops the pointer.</summary>
[Template("GameToast")]
public sealed partial class GameToast : ViewComp
{
    public void Show()
    {
        if (ViewModel is not GameToastModel model)
        {
            Hide();
            return;
        }

        Dress(model);
        Root.ScreenPosition = model.startPos;
        var aniQueue = this.Sequence()
            .Then(Root.FadeTo(1, model.fadeAppearTime, model.fadeAniEase))
            .Then(Root.FlyTo(model.targetPos, model.moveTime, model.moveAniEase));
        if (model.autoHide) aniQueue.Then(Root.FadeTo(0, model.fadeHideTime, model.fadeAniEase)).OnComplete(Hide);
    }

    public void Hide() => Close();

    protected override void OnInit() => Root.Alpha = 0;

    protected override void OnOpen() => Show();

    protected override void OnClose() => StopTweens();
}
