namespace Tavrino.UI.Common.Btn;

/// <summary>Makes the button in it open a view. Without a button it does nothing.</summary>
public class OpenViewBtn : Node
{
    protected virtual ViewId OpenViewId => ViewId.Undefined;

    /// <summary>Read anew at each click.</summary>
    protected virtual ViewModel? OpenViewModel => null;

    protected override Vector2 NaturalSize => btn?.Size ?? Vector2.Zero;

    private Button? btn => Find<Button>();

    public virtual void Init() => DoInit();

    public void DoInit() => btn?.Clicked += () => OnBtnClick().Detach();

    public Task OnBtnClick() => UIController.Open(OpenViewId, OpenViewModel);

    protected override void OnStart() => Init();
}
