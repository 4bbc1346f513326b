/*
 * Shows one prop as a round button with its stock, and passes taps on through onItemClick without
 * acting on them. Init stores the type first, because each refresh reads the stock or the state by
 * it. After that the count follows the UIPropCountChange event by itself, while the in-use look
 * changes only when the owner calls RefreshInUseState.
 */
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.PlayCore.Props;

namespace Tavrino.UI.Battle;

/// <summary>One prop on the bar, with the player's stock of it. It turns to gold and shines while in effect.</summary>
public sealed class BattlePropItem : OrbButton
{
    public const float Diameter = 94;

    private static readonly Hue normalSprite = Palette.Lagoon;
    private static readonly Hue inUseSprite = Palette.Honey;

    private readonly CountBadge countText = new("", 32);
    private readonly Picture buyMark = Kit.Icon("plus", 40);
    private readonly Node countBgImage = new Node("Stock").At(34, -34);
    private readonly Shine shiny = new();
    private readonly Node shinyFx = Kit.Sparkles(Diameter, Diameter, perSecond: 3);

    public BattlePropItem()
        : base(icon: null, diameter: Diameter)
    {
        // The panel dispatches the click sound itself, and only for taps that it accepts.
        IsSilent = true;
        Face.Add(shiny);
        AddRange([shinyFx, countBgImage.With(countText, buyMark)]);
        Clicked += () => onItemClick?.Invoke(this);
    }

    public event Action<BattlePropItem>? onItemClick;

    public PropType propType { get; private set; }

    public bool IsShining => shiny.Active;

    public void Init(PropType type)
    {
        (propType, Name) = (type, $"{type}");
        UIInit();
        AddEvent();
    }

    public void UIInit()
    {
        // This type shows neither a count nor a plus, and the panel offers no purchase for it.
        countBgImage.Active = propType != PropType.EXTENDSION_LINE;
        Icon.Showing(SpriteManager.GetPropSprite(propType));
        RefreshCount();
        RefreshInUseState();
    }

    public void AddEvent() => this.Listen<PropConfigModel?>(EventTags.UIPropCountChange, prop =>
    {
        // An event without a prop names no type, so each item takes it as a reason to refresh.
        if (prop is null || prop.type == propType) RefreshCount();
    });

    public void RefreshCount()
    {
        // At zero the plus mark takes the place of the number.
        var count = DataBase.Item.GetPropCount(propType);
        (countText.Text, countText.Active, buyMark.Active) = ($"{count}", count > 0, count <= 0);
    }

    public void RefreshInUseState()
    {
        // Being in effect is read from the answer to whether the prop can be used, so there is no
        // separate flag to keep in step.
        var isInUse = PropSystem.CheckCanUse(propType) == PropUseResultEnum.PROP_EFFECTED;
        Hue = isInUse ? inUseSprite : normalSprite;
        ShineState(isInUse);
    }

    public void ShineState(bool shines) => shiny.Active = shinyFx.Active = shines;
}
