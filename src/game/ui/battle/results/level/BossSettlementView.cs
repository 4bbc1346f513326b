/*
 * Gives the shared result screen its boss style: five stars, the last two without a further wait,
 * and the same final pause for any result.
 */
namespace Tavrino.UI.Settlement;

/// <summary>The result screen of a boss level.</summary>
[Template("BossSettlementView")]
public sealed class BossSettlementView() : SettlementViewBase(Style)
{
    private static readonly ResultStyle Style = new("Result_BossTitle", "Result_BossLevel", Palette.Berry)
    {
        ShowcaseHue = Palette.Berry,
        StarDelaysMs = [650, 300, 300, 0, 0],
        CrownDelayMs = 1500,
        FinishDelayMs = _ => 1000,
    };
}
