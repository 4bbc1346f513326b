/*
 * Confirms the use of an owned prop, then takes one from its stack and starts it. OnOpen picks the
 * stack and its config, and both are kept for the button. Use repeats the checks at the tap, and
 * only a successful decrease of the stack leads to PropSystem.Use.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.Props;

namespace Tavrino.UI.Battle;

/// <summary>Asks before a prop is taken from the stock and used.</summary>
[Template("PropUseView")]
public sealed class PropUseView : AidView
{
    private ItemDataModel? propData;
    private PropConfigModel? propConfig;

    public void OnUseBtnClick()
    {
        // The view closes after the tap whether or not the prop could be used.
        if (propData is not null && propConfig is not null) Use(propData, propConfig);
        Close();
    }

    protected override IEnumerable<Node> BuildOffer()
    {
        var useBtn = Kit.PrimaryButton("Kit_Use", OnUseBtnClick);
        return [useBtn.Reporting(ButtonName.prop_use_button, ViewId.PropUseView)];
    }

    protected override void OnOpen()
    {
        if (ViewModel is not PropUseViewModel model)
        {
            CloseForLackOfModel();
            return;
        }

        (propData, propConfig) = DataBase.Item.GetOwnPropList(model.propType).Order()
            .Select(stack => (Stack: stack, Config: PropConfigAccessor.INSTANCE.GetConfig(stack.id)))
            .FirstOrDefault(owned => owned.Config is not null);
        // If no owned stack has a config, the search yields a pair of nulls, so this one check
        // covers both an empty stock and missing configs.
        if (propConfig is null)
        {
            CloseForLackOfConfig(model);
            return;
        }

        ShowProp(propConfig);
        // Counts by the chosen config's id, not by the type that the model asked for.
        ShowStock(DataBase.Item.GetPropCount(propConfig.propId));
    }

    private static void Use(ItemDataModel stack, PropConfigModel prop)
    {
        // The order matters: taking from the stack comes last, so a prop that is refused costs
        // nothing.
        if (stack.count <= 0)
        {
            Log.Error(
                $"PropUseView OnUseBtnClick Error : functionType = {prop.type}, "
                + $"propData = {stack}, propConfig = {prop}");
        }
        else if (PropSystem.CheckCanUse(prop.type) != PropUseResultEnum.SUCCESS)
        {
            Log.Warning($"使用道具失败：functionType = {prop.type}");
        }
        else if (DataBase.Item.DecreaseItem(stack, 1))
        {
            Log.Info($"使用道具：functionType = {prop.type}");
            PropSystem.Use(prop, UsePropChannel.DEFAULT).Detach();
        }
    }
}
