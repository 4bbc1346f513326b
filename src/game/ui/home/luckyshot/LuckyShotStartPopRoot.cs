/*
 * Shows the free or the advert board of the lucky shot's start pop-up, as the constructor's flag
 * says. The constructor builds the fixed parts, and Init must run at each opening to read the
 * player's state into them. On the advert board Init may also start a countdown, which locks the
 * play button until a per-second timer hands it back.
 */
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Home;

/// <summary>One board of the start pop-up: the prizes, which of them are won, and the play button.</summary>
public sealed class LuckyShotStartPopRoot : Node
{
    private const string PlayTerm = "LuckyShot_PlayFree";

    private readonly bool isFree;
    private readonly PrizeRings rings;
    private readonly Label note;
    private readonly KitButton btn;
    private int _timerId = TimerHelper.NoTimer;

    public LuckyShotStartPopRoot(bool isFree, Action onPlay, Action onClose)
    {
        (this.isFree, rings) = (isFree, new PrizeRings(isFree));
        note = Kit.Paragraph(isFree ? "LuckyShot_FreeNote" : "LuckyShot_AdvertNote", Typography.Body.Sized(27));
        note.Height = 68;
        btn = (isFree ? Kit.PrimaryButton(PlayTerm, onPlay) : Kit.AdvertButton(PlayTerm, onPlay)).Named("Play");
        var (title, hue) = isFree ? ("LuckyShot_Name", Palette.Coral) : ("LuckyShot_Bonus", Palette.Berry);
        Add(new Dialog(title, onClose, hue: hue) { rings, note, btn });
    }

    private Label btnText => btn.Caption;

    public void Init()
    {
        // The free board ticks one fixed band, while the advert board asks the player's record
        // about each.
        rings.Show(isFree ? band => band == BattleLuckyShot.FREE_SHOT_GET_REWARDTYPE : DataBase.User.RewardIsGet);
        if (isFree) return;

        // The advert icon goes once a play is already paid for.
        btn.Icon?.Active = !DataBase.User.HasPaidLuckyShotPlay;
        CheckCountDown();
    }

    protected override void OnDestroy() => TimerHelper.RemoveTimer(_timerId);

    private void CheckCountDown()
    {
        if (!DataBase.User.RewardAllGet()) return;

        var circleEnd = DataBase.User.FreeLuckyShotPlayTime + BattleLuckyShot.LUCKY_SHOT_CD;
        // An end already past gives 0: with the end at 1000 and now at 1030, the result is 0 and
        // not -30.
        var seconds = Math.Max(circleEnd - TimeHelper.NowInSeconds(), 0);
        note.SetTerm("LuckyShot_SpentNote");
        btn.Enabled = false;
        btn.Icon?.Key = Kit.IconKey("clock");
        ShowTimeLeft(seconds);
        // The id is kept so that OnDestroy can stop a timer whose callbacks would otherwise write
        // to a destroyed board.
        _timerId = TimerHelper.Instance.AddPerSecondCallTimer((int)seconds, ShowTimeLeft, OnCountDownEnd);
    }

    private void ShowTimeLeft(float seconds) => btnText.Text = TimeUtils.SecondFormatHhMmSs((long)seconds);

    private void OnCountDownEnd()
    {
        // The id goes back to the pool, and may be somebody else's by the time this board is destroyed.
        _timerId = TimerHelper.NoTimer;
        btnText.SetTerm(PlayTerm);
        btn.Icon?.Key = Kit.IconKey("advert");
        btn.Enabled = true;
    }
}
