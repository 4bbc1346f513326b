/*
 * Serves sign-in rewards from one list, which Init hands out and the lookups read; the day number
 * is used directly as the row id.
 */
using Tavrino.Utils;

namespace Tavrino.Configs;

/// <summary>Looks up the rewards of the seven sign-in days.</summary>
public sealed class SignInConfigAccessor
{
    private static readonly PerHost<SignInConfigAccessor> Current = new(() => new SignInConfigAccessor());

    private readonly ConfigList<SevenDaySignInConfigList> sevenSignInConfig = new("DailyLoginConfig");

    public static SignInConfigAccessor INSTANCE => Current.Value;

    public IConfigList Init() => sevenSignInConfig;

    public SevenDaySignInConfigList? GetConfig(int id) => sevenSignInConfig.Get(id);

    /// <summary>
    /// Gives null both when the day has no row and when its row has no rewards.
    /// </summary>
    public List<SevenDaySignInConfig>? GetSignInReward(int day) => GetConfig(day)?.loginReward;

    public void IterateConfigList(Action<SevenDaySignInConfigList>? action) => sevenSignInConfig.All.Visit(action);
}
