/*
 * Gives the shared result screen the titles, colours and timings of a normal level; its three star
 * delays also give the arch three sockets.
 */
namespace Tavrino.UI.Settlement;

/// <summary>The result screen of a normal level.</summary>
[Template("SettlementView")]
public sealed class SettlementView() : SettlementViewBase(Style)
{
    private static readonly ResultStyle Style = new("Result_Title", "Kit_Level", Palette.Coral)
    {
        ShowcaseHue = Palette.Lagoon,
        StarDelaysMs = [650, 300, 300],
        CrownDelayMs = 1100,
        FinishDelayMs = stars => stars switch { 1 => 2500, 2 => 2000, _ => 1000 },
        SwoopsIn = true,
    };
}
