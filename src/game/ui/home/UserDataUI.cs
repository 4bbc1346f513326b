namespace Tavrino.UI.Home;

/// <summary>Room on the home screen for the figures behind the choice of levels. Nothing fills it.</summary>
public sealed class UserDataUI : Column
{
    public UserDataUI() => AddRange([TotalRateText, FourLevelRateText, CurrentLevelLv]);

    public Label TotalRateText { get; } = new(Typography.LightCaption);

    public Label FourLevelRateText { get; } = new(Typography.LightCaption);

    public Label CurrentLevelLv { get; } = new(Typography.LightCaption);

    /// <summary>Fills nothing: the figures are not shown to players.</summary>
    public void Init()
    {
    }
}
