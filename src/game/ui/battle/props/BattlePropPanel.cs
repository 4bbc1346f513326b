/*
 * Fills a column with the level's active props and decides what a tap on one leads to. Init builds
 * the items and subscribes to the prop events and to the start and end of pocket calling, which
 * slide the column out and back. A tap passes through OnItemClick, which checks whether the prop
 * can be used, and then Offer, which opens the use view or the shop. Once a prop's use ends or it
 * is disposed of, OnPropChange refreshes its item.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.Props;

namespace Tavrino.UI.Battle;

/// <summary>The level's props, in a column beside the table. A tap leads to using one, or to buying it first.</summary>
public sealed class BattlePropPanel : Node
{
    private const float LAYOUT_ANI_TIME = 0.3f;
    private const float LayoutWidth = 150;
    private const float Pitch = 116;

    /// <summary>
    /// The gap is the pitch less a button's diameter, 116 - 94 = 22, which puts the centres 116
    /// apart.
    /// </summary>
    private readonly Column itemLayout = new(Pitch - BattlePropItem.Diameter)
    {
        Width = LayoutWidth,
        Pivot = Align.Bottom,
        Y = -BattlePropItem.Diameter / 2,
    };

    private readonly Vector2 layoutShowAnchorPos;
    /// <summary>
    /// To the right by the column's full width, unless SetOperateAreaInLeft turns it to the left.
    /// </summary>
    private Vector2 layoutHideAnchorPos;
    private MapInfo _mapInfo;
    /// <summary>
    /// Starts false, so taps are ignored until the first SetInteractable(true).
    /// </summary>
    private bool bIntracable;
    private Tween? moveTweener;

    public BattlePropPanel()
    {
        layoutShowAnchorPos = Add(itemLayout).Position;
        layoutHideAnchorPos = layoutShowAnchorPos with { X = LayoutWidth };
    }

    private IEnumerable<BattlePropItem> itemList => itemLayout.Children.OfType<BattlePropItem>();

    /// <summary>
    /// Call once, after the list of active props is filled: a second call would add the items and
    /// the subscriptions again.
    /// </summary>
    public void Init(MapInfo map)
    {
        _mapInfo = map;
        foreach (var type in PropSystem.levelActiveList.Where(type => type != PropType.NONE))
        {
            var item = itemLayout.Add(new BattlePropItem());
            item.Init(type);
            item.onItemClick += OnItemClick;
        }

        // These events belong to PropSystem and would keep calling a destroyed panel, so OnDestroy
        // removes both handlers.
        PropSystem.ON_PROP_USE_END += OnPropChange;
        PropSystem.ON_PROP_DISPOSE += OnPropChange;
        this.Listen(EventTags.BattleCallPocketStart, () => SetInteractable(false));
        this.Listen(EventTags.BattleCallPocketEnd, () => SetInteractable(true));
    }

    /// <summary>
    /// Changes only the stored place. A column that is already hidden stays where it is until the
    /// next Hide.
    /// </summary>
    public void SetOperateAreaInLeft() => layoutHideAnchorPos.X = -LayoutWidth;

    /// <summary>
    /// Ties the taps to the slide. Show and Hide alone move the column but leave the flag as it
    /// was.
    /// </summary>
    public void SetInteractable(bool interactable)
    {
        bIntracable = interactable;
        if (interactable) Show(true);
        else Hide(true);
    }

    public void Show(bool doAni) => SlideTo(layoutShowAnchorPos, doAni);

    public void Hide(bool doAni) => SlideTo(layoutHideAnchorPos, doAni);

    /// <summary>The origin for a prop that is not on the bar.</summary>
    public Vector2 GetPropItemPos(PropType type) => ItemOf(type)?.ScreenPosition ?? Vector2.Zero;

    protected override void OnDestroy()
    {
        PropSystem.ON_PROP_USE_END -= OnPropChange;
        PropSystem.ON_PROP_DISPOSE -= OnPropChange;
    }

    private static string? ButtonNameOf(PropType type) => type switch
    {
        PropType.HP => ButtonPlace.prop_hp_button,
        PropType.HAND => ButtonPlace.prop_hand_button,
        PropType.AIM_LINE => ButtonPlace.prop_aim_line_button,
        PropType.FREE_BALL => ButtonPlace.prop_free_ball_button,
        PropType.EXTENDSION_LINE => ButtonPlace.prop_extension_line_button,
        _ => null,
    };

    private BattlePropItem? ItemOf(PropType type) => itemList.FirstOrDefault(item => item.propType == type);

    /// <summary>
    /// A prop that is not on this bar has no item and is passed over.
    /// </summary>
    private void OnPropChange(PropUseRecordData use) => ItemOf(use.type)?.RefreshInUseState();

    private void SlideTo(Vector2 place, bool doAni)
    {
        // Ends the earlier slide, so that a quick hide and show don't pull the column two ways.
        moveTweener?.Kill();
        moveTweener = itemLayout.MoveTo(place, doAni ? LAYOUT_ANI_TIME : 0);
    }

    private void OnItemClick(BattlePropItem item)
    {
        if (!bIntracable) return;

        var type = item.propType;
        EventBus.Dispatch(EventTags.Audio_BtnClick);
        if (ButtonNameOf(type) is { } name) EventManager.INSTANCE.LogButtonClick(name, ViewId.BattlePanel);
        // This prop is not used by hand: its tap is heard and logged, but goes no further.
        if (type == PropType.EXTENDSION_LINE) return;

        var result = PropSystem.CheckCanUse(type);
        // Gets each result, success included, so the tips manager decides which of them deserve a
        // message.
        GameTipsManager.INSTANCE.ShowPropUseResultTips(type, result);
        if (result == PropUseResultEnum.SUCCESS) Offer(type);
    }

    private void Offer(PropType type)
    {
        // One in stock is enough to offer its use. Without stock the shop opens, but only for a
        // prop with a price above zero; otherwise the tap ends here.
        if (DataBase.Item.IsEnough(type, 1))
        {
            UIController.Open(ViewId.PropUseView, new PropUseViewModel { propType = type }).Detach();
        }
        else if (PropConfigAccessor.INSTANCE.GetPropSellCoin(type) > 0)
        {
            var sale = new PropBuyViewModel { propConfigId = PropSystem.PROP_DEFAULT_CONFIG[type], mapInfo = _mapInfo };
            UIController.Open(ViewId.PropBuyView, sale).Detach();
        }
    }
}
