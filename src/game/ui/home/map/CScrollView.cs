/*
 * Builds the pile of league pages with their headers and banners, and scrolls it to the level that
 * matters now. InitView turns the player's progress into league models, fills the item lists from
 * them and starts the scroll. The phases of the return to the map then work on those lists, and
 * AnimPlay waits for _isScrollToTargetFinish before it touches a page. Leagues and levels count
 * from 1 but the lists from 0, so PageOf subtracts one.
 */
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;

namespace Tavrino.UI.Home;

/// <summary>The level map: a page for each league, the first at the bottom. This file builds and scrolls it.</summary>
public sealed partial class CScrollView : ScrollView
{
    private const float ScrollSeconds = 0.1f;

    /// <summary>How far above a level the middle of the screen comes to rest, so that the way ahead shows.</summary>
    private const float LookAhead = 200;

    private readonly MapContent content;
    private readonly List<MapItem> _mapItemList = [];
    private readonly List<LittleLeagueItem> _littleLeagueItemList = [];
    private readonly List<BigLeagueItem> _bigLeagueItemList = [];
    private bool _isScrollToTargetFinish;
    /// <summary>
    /// Remembers that a boss battle was settled, which makes DueBoss offer no boss. It has to be
    /// kept here because the page sets LastSettlementBossLevelIndex back to 0 after the boss's
    /// stars.
    /// </summary>
    private bool _finishFormBoss;
    /// <summary>
    /// Where a running scroll will end, or null when none runs.
    /// </summary>
    private float? destination;

    public CScrollView()
        : this(new MapContent())
    {
    }

    /// <summary>
    /// Takes the content as a parameter so that the base class and the field get the same object.
    /// </summary>
    private CScrollView(MapContent content)
        : base(content) => (this.content, Stretch) = (content, Axes.Both);

    /// <summary>Whether the return to the map ends with the next node's pop-up, rather than with a hint.</summary>
    public bool _isOpenNextLevel { get; set; }

    private static BattleTable Progress => DataBase.Battle;

    public static int GetCurrentPlayLevelLeagueIndex(int levelIndex) => LevelSlots.LeagueOf(levelIndex);

    public static int GetCurrentMaxUnlockLevelLeagueIndex() => LevelSlots.LeagueOf(Progress.MaxUnlockLevelIndex);

    public static bool isNewLeague(int levelIndex) => LevelSlots.StartsNewLeague(levelIndex);

    /// <summary>
    /// Call it once for each view, since InitItem adds to the lists without emptying them.
    /// </summary>
    public void InitView(bool isOpenNextLevel)
    {
        _isOpenNextLevel = isOpenNextLevel;

        // A player who left during a league's celebration must not find that league locked.
        if (Progress.MaxUnlockAnimPlayLeagueIndex < Progress.MaxUnlockLeagueIndex)
            Progress.MaxUnlockAnimPlayLeagueIndex = Progress.MaxUnlockLeagueIndex;

        // The pages must exist before the scroll, which asks the target's page how high the level
        // stands.
        InitItem(InitData());
        InitContentPosition();
    }

    public void RefreshItem() => _mapItemList.ForEach(page => page.RefreshData());

    /// <summary>
    /// Counts from 0, so league 1 is index 0. Unlike PageOf, it throws when there is no such page.
    /// </summary>
    public MapItem GetMapItemByIndex(int index) => _mapItemList[index];

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        ShowWhatIsInView();
    }

    /// <summary>
    /// With 3 leagues to a big league, for example, leagues 1, 4 and 7 would start one.
    /// </summary>
    private static bool StartsBigLeague(int leagueIndex) => leagueIndex % BigLeagueItem.LeaguesEach == 1;

    private List<MapLeagueModel> InitData()
    {
        Progress.GenerateFirstLevelModel();
        var leagues = Enumerable.Range(1, Progress.MaxShowLeagueIndex)
            .Select(league => GetLeagueUnlockModel(league, LevelsOf(league)))
            .ToList();
        Host.Journal.Info($">>> InitData >> MaxShowLeagueIndex:{Progress.MaxShowLeagueIndex}, count:{leagues.Count}");
        return leagues;
    }

    /// <summary>
    /// A level without a record becomes a locked one with no stars. The list therefore has an entry
    /// for each place in the league, which MapItem relies on when it finds a level by its place.
    /// </summary>
    private static List<MapLevelModel> LevelsOf(int leagueIndex) =>
    [
        .. Enumerable.Range(LevelSlots.FirstOf(leagueIndex), LevelSlots.PerLeague).Select(level =>
            Progress.GetMapLevelRecordByLevelIndex(level) ?? new MapLevelModel(level, LevelUnlockType.Lock, 0)),
    ];

    private static MapLeagueModel GetLeagueUnlockModel(int leagueIndex, List<MapLevelModel> mapData)
    {
        var row = LevelRows.League(leagueIndex);
        return new MapLeagueModel(leagueIndex, mapData)
        {
            Stars = row.StarAmount,
            Crowns = row.CrownAmount,
            LeagueName = row.LeagueId,
            BigLeagueName = row.BigLeagueId,
        };
    }

    private void InitItem(List<MapLeagueModel> leagueList)
    {
        foreach (var league in leagueList)
        {
            // The header goes on the pile before its page and so stands below it.
            Announce(league);
            _mapItemList.Add(content.PutOnTop(new MapItem(league)));
        }

        // One league more than is shown gets its header, and its banner if it starts a big league,
        // but no page.
        var coming = GetLeagueUnlockModel(Progress.MaxShowLeagueIndex + 1, []);
        Log.Debug($">>> InitItem >> announced league:{coming.LeagueIndex}");
        Announce(coming);
    }

    private void Announce(MapLeagueModel league)
    {
        // The banner is piled first, to stand below the header, and is brought to the front once
        // the header has been added after it.
        var banner = StartsBigLeague(league.LeagueIndex) ? content.PutOnTop(new BigLeagueItem(league)) : null;
        _littleLeagueItemList.Add(content.PutOnTop(new LittleLeagueItem(league)));
        if (banner is null) return;

        banner.BringToFront();
        _bigLeagueItemList.Add(banner);
    }

    /// <summary>A league that has only just come into sight gets its page at the next visit.</summary>
    private MapItem? PageOf(int levelIndex) => _mapItemList.ElementAtOrDefault(LevelSlots.LeagueOf(levelIndex) - 1);

    private void InitContentPosition()
    {
        _isScrollToTargetFinish = false;
        _finishFormBoss |= Progress.LastSettlementBossLevelIndex != 0;
        int[] byPriority =
            [Progress.LastSettlementBossLevelIndex, Progress.LastSettlementLevelIndex, Progress.CurrentPlayLevelIndex];
        // The first index that is not 0 wins. With no boss settled, level 12 settled and level 13
        // as the current one, the target is 12. With all three at 0 it is the newest level.
        var target = byPriority.FirstOrDefault(level => level != 0, Progress.MaxUnlockLevelIndex);
        Host.Journal.Info($">>> InitContentPosition >> initLevelIndex:{target}");
        ScrollToLevel(target, () => _isScrollToTargetFinish = true);
    }

    private void ScrollToLevel(int levelIndex, Action onScrollComplete)
    {
        var (league, place) = (Progress.MaxUnlockLeagueIndex, LevelSlots.PlaceInLeague(levelIndex));
        Log.Debug($">>> ScrollToLevel >> MaxUnlockLeagueIndex:{league}, levelIndex:{levelIndex}, place:{place}");
        // During a league's celebration the scroll goes to its first level, whatever the last
        // battle was. UnlockNewLeague clears the flag only after this scroll has started.
        if (_hasNewLeague) levelIndex = LevelSlots.FirstOf(league);

        // A level of league 3 has 2 pages below it, each counted with one header band. A level
        // whose page isn't built adds no height of its own.
        var pagesBelow = LevelSlots.LeagueOf(levelIndex) - 1;
        var height = MapContent.FootHeight + pagesBelow * (PageLayout.Height + LittleLeagueItem.BandHeight)
            + (PageOf(levelIndex)?.GetChildByLevelIndex(levelIndex).GetY() ?? 0);
        // The higher the level, the further down the content moves. On a screen 1600 high, a level
        // at height 5000 gives 800 - 200 - 5000 = -4400 before the clamp.
        Scroll(Clamp(Screen.Height / 2 - LookAhead - height), onScrollComplete);
    }

    private void Scroll(float end, Action onScrollComplete)
    {
        // Set before the first check of what is in view, so that the pages at the end are switched
        // on before the motion starts.
        destination = end;
        ShowWhatIsInView();
        // The motion starts from 0 wherever the content was. The destination is cleared on
        // completion, so that visibility follows the content's real position again.
        this.Animate(0, end, ScrollSeconds, y => content.Y = y)
            .OnComplete(() => destination = null)
            .OnComplete(onScrollComplete);
    }

    // A scroll to a level rushes past many pages. Only those where it will end are worth their pictures.
    private void ShowWhatIsInView() => content.ShowWhatIsInView(destination ?? content.Y);
}
