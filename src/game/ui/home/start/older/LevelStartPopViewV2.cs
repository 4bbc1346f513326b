using Tavrino.Configs;
using Tavrino.UI.Battle;

namespace Tavrino.UI.Home;

/// <summary>An older start pop-up: the fee, and the extension line as its only offer.</summary>
[Template("LevelStartPopViewV2", false)]
[Template("BossLevelStartPopViewV2", true)]
public sealed class LevelStartPopViewV2(bool isBoss) : PaidLevelStartView(isBoss, LevelButtonReport.Original)
{
    private readonly ExtendLinePropLayout offer = new() { Report = LevelButtonReport.Original };

    /// <summary>What the level would cost in energy. Nothing charges it.</summary>
    public int energyCost { get; private set; } = 1;

    protected override Node Build() => Dialog.With(Kit.Divider("Start_TakeBoost"), offer, PlayButton.At(0, -6));

    protected override void OnOpen()
    {
        energyCost = DefaultConfigAccessor.INSTANCE.GetLevelStartEnergyCost(_mapInfo.type);
        InitView();
        Log.Debug($">>> InitView >> Fee:{_model.Fee}");
        offer.Init(_mapInfo);
    }
}
