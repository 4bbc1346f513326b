namespace Tavrino.UI.Common.ResourcesView;

public abstract partial class OfferView
{
    private readonly Label adRewardTxt = new(Typography.Prize);
    private readonly Node lightFx = new() { Kit.Glow(400, Colour.White.WithAlpha(0.8f)), Kit.Sparkles(400, 220) };

    /// <summary>The prize in its showcase, a sentence, and under them the buttons.</summary>
    /// <param name="terms">The stem of the terms for the title and the sentence.</param>
    protected Dialog OfferDialog(string terms, string icon, Hue hue, params IEnumerable<Node> buttons) =>
        new Dialog($"{terms}_Title", OnCloseBtnClick)
        {
            new Showcase(hue, Spacing.ContentWidth - 30, 320)
            {
                lightFx.At(0, 30),
                Kit.Icon(icon, 220).At(0, 32).Bobbing(),
                adRewardTxt.At(0, -106),
            },
            Kit.Paragraph($"{terms}_Text"),
        }.With(buttons);
}
