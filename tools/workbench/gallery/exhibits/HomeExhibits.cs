/*
 * Shows the home screen at chosen points of the player's progress. Reach skips to a level and then
 * goes home, and the landscape exhibits differ only in the level they pass. Exhibits about a win
 * or a crown record it between those two steps, so that the home screen opens with the result
 * still to be presented.
 */
using Marvolen.Workbench.Harness;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Gallery.Exhibits;

/// <summary>The home screen in every landscape, and the pop-ups of its flow.</summary>
internal static class HomeExhibits
{
    [Exhibit(ViewId.HomeView)]
    public static void Meadow(Player game) => Reach(game, 7);

    [Exhibit(ViewId.HomeView, Variant = "start")]
    public static void Start(Player game) => Reach(game, 1);

    /// <summary>
    /// The win must be recorded before GoHome, as it is what sets this apart from a plain Reach to
    /// level 10.
    /// </summary>
    [Exhibit(ViewId.HomeView, Variant = "boss", SettleSeconds = 4)]
    public static void Boss(Player game) => game.SkipToLevel(10).RecordWin(10).GoHome();

    [Exhibit(ViewId.HomeView, Variant = "wheel", SettleSeconds = 2)]
    public static void Wheel(Player game) => game.SkipToLevel(15).RecordWin(15, stars: 2).GoHome();

    [Exhibit(ViewId.HomeView, Variant = "crown", SettleSeconds = 4)]
    public static void Crown(Player game) => game.SkipToLevel(3).RecordCrown(3).GoHome();

    [Exhibit(ViewId.HomeView, Variant = "coast")]
    public static void Coast(Player game) => Reach(game, 24);

    [Exhibit(ViewId.HomeView, Variant = "desert")]
    public static void Desert(Player game) => Reach(game, 52);

    [Exhibit(ViewId.HomeView, Variant = "autumn")]
    public static void Autumn(Player game) => Reach(game, 79);

    [Exhibit(ViewId.HomeView, Variant = "snow")]
    public static void Snow(Player game) => Reach(game, 82);

    [Exhibit(ViewId.HomeView, Variant = "garden")]
    public static void Garden(Player game) => Reach(game, 108);

    [Exhibit(ViewId.HomeView, Variant = "volcano")]
    public static void Volcano(Player game) => Reach(game, 133);

    [Exhibit(ViewId.HomeView, Variant = "highlands")]
    public static void Highlands(Player game) => Reach(game, 147);

    [Exhibit(ViewId.HomeView, Variant = "top")]
    public static void Top(Player game)
    {
        Reach(game, 290);
        var map = game.WaitFor<CScrollView>();
        // Clamp turns the lowest float into the furthest offset that the map allows, so the
        // content's height need not be known here.
        map.Content.Y = map.Clamp(float.MinValue);
    }

    /// <summary>
    /// Follows the same path as NewLeague, but taps the pop-up's button to see what comes after it.
    /// </summary>
    [Exhibit(ViewId.HomeView, Variant = "promotion", SettleSeconds = 2.1f)]
    public static void Promotion(Player game) => game.SkipToLevel(20).RecordWin(20).GoHome().Tap("Kit_OK");

    [Exhibit(ViewId.LeagueUnlockPopView)]
    public static void NewLeague(Player game) =>
        game.SkipToLevel(20).RecordWin(20).GoHome().WaitFor(ViewId.LeagueUnlockPopView);

    [Exhibit(ViewId.GuideEndPopView)]
    public static void TutorialEnd(Player game) => game.GoHome().Open(ViewId.GuideEndPopView);

    /// <summary>
    /// The level is set before going home, so the home screen is entered with that progress in
    /// place.
    /// </summary>
    private static void Reach(Player game, int level) => game.SkipToLevel(level).GoHome();
}
