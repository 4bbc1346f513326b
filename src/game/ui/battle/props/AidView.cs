/*
 * Forms the common frame of the prop pop-ups: a dialog with a picture, a description and an offer
 * that the subclass supplies through BuildOffer. Subclasses fill it when they open, through
 * ShowProp or ShowUndo, and may add the stock with ShowStock. When their model or config is
 * missing, they call one of the CloseFor methods, which log the error and close the view.
 */
using Tavrino.ConfigModels;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Battle;

/// <summary>A pop-up about one prop or the undo: what it does, and how to get or use it.</summary>
public abstract class AidView : CoinPopupView
{
    private readonly Picture iconImage = new() { Size = new Vector2(190), KeepsAspect = true };
    private readonly Label descriptionText = new(Typography.Body) { Width = 430, Wraps = true };
    private readonly Dialog dialog;

    /// <summary>
    /// Created here and not in a field initialiser, because it needs the instance method
    /// OnCloseBtnClick.
    /// </summary>
    protected AidView() => dialog = new Dialog(null, OnCloseBtnClick, hue: Palette.Lagoon);

    protected Showcase Showcase { get; } = new(Palette.Lagoon, 420, 250);

    private Label nameText => dialog.Title;

    public void OnCloseBtnClick() => Close();

    /// <summary>What stands under the description.</summary>
    protected abstract IEnumerable<Node> BuildOffer();

    /// <summary>
    /// Sealed so that each subclass keeps this order and varies only the nodes after the
    /// description.
    /// </summary>
    protected sealed override Node Build() =>
        dialog.With([Showcase.With(Kit.Halo(380), iconImage.Bobbing(6)), descriptionText, .. BuildOffer()]);

    protected void ShowProp(PropConfigModel prop)
    {
        iconImage.Showing(SpriteManager.GetPropSprite(prop));
        Describe(prop.name ?? "", prop.description ?? "");
    }

    protected void ShowUndo()
    {
        iconImage.Key = Kit.IconKey("prop-undo");
        Describe("Undo_Name", "Undo_Des");
    }

    /// <summary>Says in the corner of the picture how many the player has.</summary>
    protected void ShowStock(int count)
    {
        // Each call adds another tag, so call this once per view.
        var haveCountText = Showcase.Add(new Tag(Palette.Plum, height: 40).At(Align.Bottom, 0, 28)).Label;
        haveCountText.SetTerm("PropShop_Have", ("value", count));
        // The picture shrinks and shifts to make room for the tag at the bottom.
        iconImage.Zoom = 0.86f;
        iconImage.Pivot = new Vector2(0.5f, 0.38f);
    }

    protected void CloseForLackOfModel() => CloseWithError("PropBuyView error with ViewModel = null");

    protected void CloseForLackOfConfig(ViewModel model) =>
        CloseWithError($"PropBuyView error with propConfig =  && model = {model}");

    private void CloseWithError(string error)
    {
        Log.Error(error);
        Close();
    }

    private void Describe(string nameTerm, string descriptionTerm)
    {
        nameText.SetTerm(nameTerm);
        descriptionText.SetTerm(descriptionTerm);
    }
}
