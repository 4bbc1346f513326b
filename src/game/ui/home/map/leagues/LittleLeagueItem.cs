using Tavrino.DataModels;
using Tavrino.DB;

namespace Tavrino.UI.Home;

/// <summary>The header at the foot of a league's page. The last shows only a glimpse of its landscape.</summary>
public sealed partial class LittleLeagueItem : LeagueSign
{
    public const float BandHeight = 102;

    private const int GlimpseTiles = 2;

    public LittleLeagueItem(MapLeagueModel league)
        : base(league, BandHeight)
    {
        if (LeagueIndex > DataBase.Battle.MaxShowLeagueIndex)
        {
            Height += GlimpseTiles * Landscape.TileHeight;
            Add(BuildGlimpse());
        }

        Add(Build(league));
        SetLeagueInfo(league);
    }

    public bool IsLocked => LockImage.Active;

    public async Task UnlockLeague(bool isPlayAnim)
    {
        Log.Debug($">>> LittleLeagueItem >> UnlockLeague > LeagueIndex:{LeagueIndex}");
        if (isPlayAnim)
        {
            await Celebrate(sign);
            EventBus.Dispatch(EventTags.Audio_UnlockLeague);
        }

        ShowLock(false);
        DataBase.Battle.MaxUnlockAnimPlayLeagueIndex = DataBase.Battle.MaxUnlockLeagueIndex;
    }

    // A league is reached by its levels alone, so the star target never stays on show.
    protected override void SetViewShow(bool isShow)
    {
        StarsTransform.Active = false;
        base.SetViewShow(isShow);
    }

    private void SetLeagueInfo(MapLeagueModel league)
    {
        LeagueNameText.SetTerm(league.LeagueName ?? "");
        StarsText.Text = $"{league.Stars}";
        ShowLock(LeagueIndex > DataBase.Battle.MaxUnlockAnimPlayLeagueIndex);
    }

    private void ShowLock(bool isLocked)
    {
        LockImage.Active = StarsTransform.Active = isLocked;
        ribbon.Hue = isLocked ? Palette.Stone : Palette.Coral;
    }
}
