/*
 * Describes how a start pop-up was left and sends that as an event. Of turns the cards into text
 * at once, so the record keeps what was true then, even if it is sent later.
 */
using Tavrino.ConfigModels;
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Home;

/// <summary>What a player took from a start pop-up, and how they left it.</summary>
public sealed record LogEventData_GoBattle(string activePropList, string adPropList, string clickButton)
{
    public const string GoBattle = "go_battle";
    public const string Close = "close";

    /// <summary>
    /// A prop bought for an advert in LevelStartPopViewV3 is named in both lists, since its card
    /// also has _getReward set.
    /// </summary>
    public static LogEventData_GoBattle Of(
        IEnumerable<LevelStartCard> cards, IEnumerable<PropType> gotByAdvert, string clickButton) => new(
        PropTypeHelper.GetListName(cards.Where(card => card._getReward).Select(card => card._propType)),
        PropTypeHelper.GetListName(gotByAdvert),
        clickButton);

    public void Send()
    {
        // The keys are the parameters' own names, so renaming one changes the event.
        Dictionary<string, object?> message = new()
        {
            [nameof(activePropList)] = activePropList,
            [nameof(adPropList)] = adPropList,
            [nameof(clickButton)] = clickButton,
        };
        EventMgr.INSTANCE.LogEvent(EventPlace.zuv_dungeon_prepare_view, message);
    }
}
