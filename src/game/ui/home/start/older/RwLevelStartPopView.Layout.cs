/*
 * Lays out the reward level pop-up: a showcase of balls turning into coins, a paragraph, the limit
 * row and the play button. The limit row starts hidden, and only ShowLimit reveals it, so a level
 * without a limit shows none.
 */
namespace Tavrino.UI.Home;

public sealed partial class RwLevelStartPopView
{
    /// <summary>The icons of a cue limit and of a time limit.</summary>
    private static readonly string[] Sprites = ["cue", "clock"];

    private readonly Label CoinsText = new(Typography.Display(60, Palette.Honey));
    /// <summary>
    /// The first icon merely fills the picture until ShowLimit sets the key.
    /// </summary>
    private readonly Picture LimitImage = Kit.Icon(Sprites[0], 64);
    private readonly Label LimitText = new(Typography.Strong.Sized(36));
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
                    Kit.Amount("coin", CoinsText),
                },
            },
            Kit.Paragraph("Goal_RewardDes"),
            limit.With(LimitImage, LimitText),
            StartLook.PlayButton(() => OnStartBtnClick().Detach()),
        };

    /// <summary>
    /// The term is looked up and the amount follows it unchanged: a shot limit of 12 gives the text
    /// for "CUE STEPS:" and then 12.
    /// </summary>
    private void ShowLimit(string icon, string term, string amount)
    {
        limit.Active = true;
        LimitImage.Key = Kit.IconKey(icon);
        LimitText.Text = Host.Terms.Get(term) + amount;
    }
}
