/*
 * Pops a halo, trophy, ribbon and confetti up together, holds them and fades them out, in a
 * sequence that starts over at each activation.
 */
namespace Tavrino.UI.Battle;

/// <summary>Celebrates a level cleared without a miss, whenever it becomes active.</summary>
public sealed class AllComboBanner : Node
{
    private readonly Picture trophy = Kit.Icon("trophy", 170).At(0, 112);

    public AllComboBanner() =>
        AddRange([Kit.Halo(640).At(0, 70), trophy, new Ribbon("Hud_AllCombo", Palette.Berry), Kit.Confetti()]);

    protected override void OnEnable()
    {
        // A run cut short would go on tweening the values that are reset next.
        StopTweens();
        (Zoom, Alpha, trophy.Zoom) = (0.3f, 1, 0);
        this.Sequence()
            .Then(this.ScaleTo(1, 0.4f, Ease.OutBack))
            .At(0.2f, trophy.ScaleTo(1, 0.5f, Ease.OutBack))
            .Wait(1.7f)
            .Then(this.FadeTo(0, 0.3f));
    }
}
