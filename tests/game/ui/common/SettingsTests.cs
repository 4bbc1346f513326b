/*
 * Drives the settings pop-up by tapping its nodes by name, then checks the stored data, the host
 * and what is on screen. Each test starts from OpenSettings, which goes home first and waits for
 * the pop-up. Launch options replace the browser with a recorder or turn on the development build,
 * and a shared data folder lets a second run read what the first has saved.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.UI.Common.Btn;
using Tavrino.UI.Components;
using Tavrino.UI.Setting;

namespace Marvolen.Tests.Game.UI;

/// <summary>The settings, the language list, the privacy page and the developers' panel.</summary>
public sealed class SettingsTests
{
    [Fact]
    public void TheSwitchesAndTheLanguageAreKeptBetweenRuns()
    {
        using var folder = new TemporaryFolder();
        var first = OpenSettings(Player.Launch(dataFolder: folder.Path));
        // Sound is tapped twice and so ends as it began, while Music and LeftHand are tapped once
        // and end changed.
        first.Tap("Music").Tap("Sound").Tap("Sound").Tap("LeftHand").Tap("Language").Tap("zh-CN");
        Assert.True(first.Sees("设置"));
        first.Quit();

        using var game = OpenSettings(Player.Launch(dataFolder: folder.Path));

        var saved = DataBase.System;
        Assert.Equal((false, true, true), (saved.MusicOn, saved.SoundOn, saved.IsOperateAreaInLeft));
        // The switchers are compared in tree order, which has to match music, sound and left hand
        // in the line above.
        Assert.Equal([0, 1, 1], game.Root.Descendants().OfType<Switcher>().Select(switcher => switcher.Switched));
        Assert.True(game.Sees("简体中文"));
    }

    /// <summary>
    /// A null end means that nothing may be opened. The last address contains a web link but does
    /// not start with one, so finding "http" somewhere inside is not enough.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("", "/privacy.html")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("calc & http://example.com", null)]
    public void OnlyAWebPageOrThePackagedOneIsOpened(string address, string? expectedEnd)
    {
        Uri? opened = null;
        using var game = OpenSettings(
            Player.Launch(configure: options => options with { OpenInBrowser = uri => opened = uri }));
        // The settings are already open here, so the address must be read after that and not kept
        // from the start.
        Config.GetDefConfModel().PrivacyUrl = address;

        game.Tap("Setting_Privacy");

        if (expectedEnd is null) Assert.Null(opened);
        else Assert.EndsWith(expectedEnd, opened?.AbsoluteUri);
        // The packaged page is opened as a local file, so its path must also lead to something
        // that exists.
        if (opened is { IsFile: true }) Assert.True(File.Exists(opened.LocalPath));
    }

    [Fact]
    public void AReleasedGameHasNoDevelopersPanel()
    {
        using var game = OpenSettings(Player.Launch());

        Assert.False(game.Tap("Version").Sees(nameof(DebugPanel)));
    }

    [Fact]
    public void TheDevelopersPanelWorksAndIsHiddenAgainOnTheNextOpening()
    {
        using var game = OpenSettings(Player.Launch(configure: options => options with { IsDevelopmentBuild = true }));
        var coins = DataBase.Item.GetCoinCount();

        // The third name is the button's own text, "skip adverts: off", so the tap finds it only
        // while skipping is off.
        game.Tap("Version").Tap("Setting_AddCoins").Tap("跳过广告:关").Tap(nameof(RenderScaleComponent));

        Assert.Equal(coins + 1000, DataBase.Item.GetCoinCount());
        Assert.Equal((true, 1.25f), (DataBase.System.SkipAd, game.Host.RenderScale));
        game.Tap("Close").WaitUntilGone<SettingView>().Tap(nameof(HomeSettingBtn)).WaitFor<SettingView>();
        Assert.False(game.Sees(nameof(DebugPanel)));
    }

    private static Player OpenSettings(Player game) =>
        game.GoHome().Tap(nameof(HomeSettingBtn)).WaitFor(ViewId.SettingView);
}
