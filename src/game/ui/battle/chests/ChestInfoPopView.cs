/*
 * Fills the pop-up on opening from the model's chest type and target, and closes it at the button.
 */
using Tavrino.ConfigModels;

namespace Tavrino.UI.Settlement;

/// <summary>Says what it takes to fill a chest.</summary>
[Template("ChestInfoPopView")]
public sealed partial class ChestInfoPopView : PopupView
{
    public void OnContinueClick() => Close();

    protected override void OnOpen() => InitView(Model<ChestInfoViewModel>());

    private void InitView(ChestInfoViewModel model)
    {
        var look = ChestLook.Of(model.chestType);
        dialog.Ribbon.Hue = look.Hue;
        dialog.Title.SetTerm(look.Title);
        Desc.SetTerm(look.Description, ("value", model.maxValue));
        // Index 1 is the crown chest; a type other than LEGEND gets the star chest, as in
        // ChestLook.Of.
        ChestImage.Key = Sprites[model.chestType == ChestType.LEGEND ? 1 : 0];
    }
}
