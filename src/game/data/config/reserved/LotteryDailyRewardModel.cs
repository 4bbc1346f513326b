namespace Tavrino.Configs;

/// <summary>A row that describes a prize of a daily lottery.</summary>
public sealed class LotteryDailyRewardModel : ConfigModel
{
    public string? ShowText;
    public int Reward;
    public int Weight;

    protected override string IdKey => "Id";
}
