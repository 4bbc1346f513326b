/*
 * Lays out a toast as text over a plaque that floats behind it; Show calls Dress to fit both to
 * the model before it animates them.
 */
namespace Tavrino.UI.Common.Tips;

public sealed partial class GameToast
{
    private const float WidestLine = 620;

    /// <summary>A band reaches this far past its row, so that it spans the screen even from off centre.</summary>
    private const float Overhang = 60;

    private readonly Label msgText = new(Typography.Light) { MaxWidth = WidestLine, Wraps = true };
    private readonly Plate msgBgImage = new(Skin.Plaque) { Floats = true, Stretch = Axes.Both };
    private readonly Row layout = new() { Padding = new Insets(Spacing.Large, Spacing.Medium) };

    protected override Node Build() => layout.With(msgBgImage, msgText);

    private void Dress(GameToastModel model)
    {
        msgText.Style = (model.bgSprite is null ? Typography.Light : Typography.Body).Sized(model.fontSize);
        if (model.needLocalize) msgText.SetTerm(model.text);
        else msgText.Text = model.text;

        if (model.fillWidth)
        {
            // The text's width counts only once its style and words are set above. Half the spare
            // width goes to each side, rounded up so that the row does not fall short of the
            // screen: 720 with a text of 401 gives 159.5, so 160, and a row of 721.
            layout.Padding = new Insets(MathF.Ceiling((Screen.Width - msgText.Width) / 2), Spacing.Medium);
            // Adding the corner puts the rounded ends outside the screen as well.
            msgBgImage.Inset = new Vector2(-Overhang - Skin.Plaque.Corner, 0);
        }

        if (model.bgSprite is null) return;
        msgBgImage.Skin = Skin.Plaque with { Key = model.bgSprite.Key };
        // The zoom is on the row, so it scales the text too; without a sprite, bgScale has no
        // effect.
        if (model.bgScale > 0) layout.Zoom = model.bgScale;
    }
}
