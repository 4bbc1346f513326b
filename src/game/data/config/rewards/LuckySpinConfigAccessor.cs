namespace Tavrino.Configs;

/// <summary>Looks up the prizes of the free wheel and of the advert wheel.</summary>
public sealed class LuckySpinConfigAccessor
{
    private const int FreeWheelRow = 1;
    private const int AdvertWheelRow = 2;

    private static readonly PerHost<LuckySpinConfigAccessor> Current = new(() => new LuckySpinConfigAccessor());

    public static LuckySpinConfigAccessor INSTANCE => Current.Value;

    /// <summary>The rows that the wheels are drawn from.</summary>
    public static readonly int[] Wheels = [FreeWheelRow, AdvertWheelRow];

    public ConfigList<LuckySpinConfigModel> Config { get; } = new("LuckyWheelConfig", TableChecks.HasBothWheels);

    public IConfigList Init() => Config;

    public List<SpinItemModel>? GetFreeSpinConfig() => Config.Get(FreeWheelRow)?.SpinItemModel;

    public List<SpinItemModel>? GetAdSpinConfig() => Config.Get(AdvertWheelRow)?.SpinItemModel;
}
