namespace Tavrino.UI.Home;

public sealed partial class RwLevelStartPopView
{
    private readonly Label coinsText = new(Typography.Display(60, Palette.Honey));
    private readonly Row limit = new(Spacing.Small) { Active = false };

    protected override Node Build() =>
        new Dialog("Goal_RewardTitle", OnCloseBtnClick, Kit.Crest(Kit.Icon("coin-bag", 170)), Palette.Honey)
        {
            new Showcase(Palette.Lagoon, Spacing.ContentWidth, 190)
            {
                new Row(Spacing.Medium)
                {
                    Kit.Icon("balls", 130),
                    Kit.Icon("arrow-right", 60),
                    Kit.Amount("coin", coinsText),
                },
            },
            Kit.Paragraph("Goal_RewardDes"),
            limit,
            StartLook.PlayButton(() => OnStartBtnClick().Detach()),
        };

    private void ShowLimit(string icon, string term, string amount)
    {
        limit.Active = true;
        limit.AddRange([Kit.Icon(icon, 64), new Label(Host.Terms.Get(term) + amount, Typography.Strong.Sized(36))]);
    }
}
