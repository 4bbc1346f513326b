/*
 * Offers two props before a level or boss. OnOpen has the cards set up and then shows the guide's
 * hand if it is still due. The fee, the battle and the closing belong to PaidLevelStartView, which
 * calls LogViewEvent here to report what was taken.
 */
using Tavrino.ConfigModels;
using Tavrino.DB;

namespace Tavrino.UI.Home;

/// <summary>Stands between a node of the map and its battle: the fee, and two props to take along.</summary>
[Template("LevelStartPopViewV3", false)]
[Template("BossLevelStartPopViewV3", true)]
public sealed partial class LevelStartPopViewV3(bool isBoss) : PaidLevelStartView(isBoss, LevelButtonReport.Current)
{
    private readonly List<PropType> adPropList = [];

    private LevelStartCard[] Cards => [ExtendLineCard, HpCard];

    public void IterateCardList(Action<LevelStartCard> action) => Array.ForEach(Cards, action);

    protected override void OnOpen()
    {
        InitView();
        PlayGuideFinger();
    }

    protected override void InitView()
    {
        base.InitView();
        ExtendLineCard.Init(PropType.EXTENDSION_LINE);
        HpCard.Init(PropType.HP);
        // onReward comes only from a purchase. A prop that is already on the start list is marked
        // as got inside Init without raising it, so nothing is missed by listening afterwards.
        IterateCardList(card =>
        {
            card.SetMapInfo(_mapInfo);
            card.onReward += OnCardReward;
        });
    }

    protected override void LogViewEvent(string clickButton) =>
        LogEventData_GoBattle.Of(Cards, adPropList, clickButton).Send();

    private void OnCardReward(LevelStartCard card, bool byAd)
    {
        // Props bought with coins are left out; the report finds them through _getReward.
        if (byAd) adPropList.Add(card._propType);
    }

    private void PlayGuideFinger()
    {
        if (DataBase.Battle.GuideLevelPass) return;

        // Set as soon as the hand is due, so it appears only once.
        DataBase.Battle.GuideLevelPass = true;
        GuideFinger.Show(Vector2.Zero);
    }
}
