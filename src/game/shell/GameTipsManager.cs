/*
 * Turns moments of play such as fouls, unusable props and failed ads into toasts, and changes of a
 * count into hopping numbers. A toast method picks a term, a place and a duration, and Tip builds
 * the model from them. Banners then open at full width straight away, while notices and prop
 * results pass through ShowOnPlate, which loads a background first. The work is started detached,
 * so callers go on at once and learn nothing of how it ended. ShowNumTips skips the toast view and
 * puts its own node under the caller's parent.
 */
using Tavrino.ConfigModels;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Common.Tips;

namespace Tavrino.Shell;

/// <summary>Short tips and floating numbers. A tip asked for while another is showing is dropped.</summary>
public sealed class GameTipsManager
{
    private const float Glance = 1;
    private const float Linger = 3;

    /// <summary>
    /// Places are offsets in multiples of Screen.WorldUnit, with y growing upwards: OverTable lies
    /// 0.3 of a unit to the left and one unit up.
    /// </summary>
    private static readonly Vector2 AboveCentre = new Vector2(0, 1) * Screen.WorldUnit;
    private static readonly Vector2 BelowCentre = new Vector2(0, -0.5f) * Screen.WorldUnit;
    private static readonly Vector2 OverTable = new Vector2(-0.3f, 1) * Screen.WorldUnit;
    private static readonly Colour Loss = new(1, 0, 0);
    private static readonly Colour Gain = new(0.39f, 0.71f, 0.26f);

    /// <summary>
    /// A foul without an entry here shows no tip. The values are terms to be localized, not
    /// finished text, so they must match the table of terms.
    /// </summary>
    private readonly Dictionary<FoulState, string> foulTips = new()
    {
        [FoulState.PocketWhiteBall] = "Pocket WhiteBall",
        [FoulState.WrongFirstHitBall] = "Wrong FirstHitBall",
        [FoulState.WrongCallPocket] = "Wrong CallPocket",
    };

    public static GameTipsManager INSTANCE { get; } = new();

    public void ShowPropIsLockTips() => ShowBanner("PropIsLock", BelowCentre, Linger);

    public void ShowBattleFoulTips(FoulState foul)
    {
        if (foulTips.TryGetValue(foul, out var term)) ShowBanner(term, OverTable, Glance);
    }

    public void ShowBallEnumTips(BallEnum side) =>
        ShowBanner(side == BallEnum.Solid ? "You Are Solids" : "You Are Stripes", AboveCentre, Glance);

    /// <summary>
    /// Success stays silent. PROP_EFFECTED says that the prop is in use already, and every other
    /// result shares the one refusal, so a new enum value also reads as "CanNotUse".
    /// </summary>
    public void ShowPropUseResultTips(PropType propType, PropUseResultEnum result)
    {
        const int SmallType = 30;
        if (result == PropUseResultEnum.SUCCESS) return;

        var tip = Tip(result == PropUseResultEnum.PROP_EFFECTED ? "IsUsing" : "CanNotUse", OverTable, Glance);
        tip.fontSize = SmallType;
        ShowOnPlate(tip).Detach();
    }

    /// <summary>Stays until <see cref="HideCallPocketTips"/>.</summary>
    public void ShowCallPocketTips() => ShowNotice("PleaseCallPocket", OverTable, Glance, autoHide: false);

    /// <summary>Closes the toast, whatever it says.</summary>
    public void HideCallPocketTips() => UIController.Close(ViewId.GameToast);

    public void ShowNetworkErrorTips() => ShowNotice("Network_Fail_Des", AboveCentre, Linger);

    public void ShowSaveFailedTips() => ShowNotice("Save_Failed_Des", AboveCentre, Linger);

    /// <summary>The last level is won: no other opens after it.</summary>
    public void ShowLastLevelTips() => ShowNotice("Last_Level_Des", AboveCentre, Linger);

    public void ShowAdFailedTips(bool isCompensation)
    {
        if (isCompensation) UIController.Open(ViewId.AdFailPop).Detach();
        else ShowNotice("Ad_Fail_Des_2", AboveCentre, Linger);
    }

    /// <summary>A gain or a loss that hops once at a point of the screen and vanishes.</summary>
    public void ShowNumTips(int number, Vector2 start, Node parent)
    {
        // Zero is neither gain nor loss and shows nothing, which lets the colour choice below
        // treat whatever is not negative as a gain.
        if (number != 0) Hop().Detach();

        async Task Hop()
        {
            var tips = await ResourceManager.Instantiate<NumTips>("EnergyNumTips", parent);
            tips.ScreenPosition = start;
            tips.Init(number, needPrefix: true);
            tips.ChangeMainColor(number < 0 ? Loss : Gain);
            tips.PlayJumpAni(start, aniTime: 0.5f, delayRemove: 0.5f, power: 0.1f);
        }
    }

    private static GameToastModel Tip(string term, Vector2 place, float seconds)
    {
        var tip = new GameToastModel { text = term, needLocalize = true };
        // Start and target are the same point, so the tip holds its place and the seconds only set
        // how long the move lasts.
        tip.SetMoveToTargetPos(place, place, seconds, Ease.OutSine);
        return tip;
    }

    private static void ShowBanner(string term, Vector2 place, float seconds)
    {
        var tip = Tip(term, place, seconds);
        tip.fillWidth = true;
        UIController.Open(ViewId.GameToast, tip).Detach();
    }

    private static void ShowNotice(string term, Vector2 place, float seconds, bool autoHide = true)
    {
        var tip = Tip(term, place, seconds);
        (tip.fontSize, tip.bgScale, tip.autoHide) = (36, 0.8f, autoHide);
        ShowOnPlate(tip).Detach();
    }

    private static async Task ShowOnPlate(GameToastModel tip)
    {
        // The sprite is awaited before the view opens, so that the toast never appears without its
        // plate.
        tip.bgSprite = await Host.Current.Catalogue.LoadAsync<Sprite>(GameToastBgHelper.GetBgAddress(1));
        await UIController.Open(ViewId.GameToast, tip);
    }
}
