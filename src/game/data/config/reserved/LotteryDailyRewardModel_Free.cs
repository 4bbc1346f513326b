namespace Tavrino.Configs;

/// <summary>A row that describes a prize of a free daily lottery, with a weight for each of seven days.</summary>
public sealed class LotteryDailyRewardModel_Free : ConfigModel
{
    public string? ShowText;
    public int Reward;
    public int Weight1, Weight2, Weight3, Weight4, Weight5, Weight6, Weight7;

    protected override string IdKey => "Id";
}
