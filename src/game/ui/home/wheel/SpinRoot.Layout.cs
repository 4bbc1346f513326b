/*
 * Assembles one wheel, free or advert, from its disc, rim, lamps, pointer, button and ribbon. The
 * isFree flag picks the pictures, the button and the title, while both kinds share the same click
 * handler. Nothing is playable from the constructor alone: Init later loads the prizes, starts the
 * lamps and enables the button if there are prizes.
 */
namespace Tavrino.UI.Home;

public sealed partial class SpinRoot
{
    private const int WinnerGlintCount = 18;
    /// <summary>
    /// Each SpinLight spans 4 lamps of 22.5 degrees, which is 90, so four arcs close the ring.
    /// Changing either count or the lamp angle alone would leave gaps or overlaps.
    /// </summary>
    private const int LampArcs = 4;

    private static readonly Vector2 GuideTarget = new(150, 100);

    /// <summary>A quick wind-up and a long coast, which ends at the speed that the slow-down starts with.</summary>
    private static readonly Curve Coasting = new((0, 0), (0.12f, 0.17f), (1, 1)) { Slopes = [0, 1.95f, 0.17f] };

    private readonly KitButton spinButton;
    /// <summary>
    /// Null on the free wheel, so each write to it is conditional.
    /// </summary>
    private readonly Label? AdTimesText;
    private readonly HintHand GuideTip = new HintHand().At(186, 56);
    private readonly Emitter winnerGlints = Kit.Glints(speed: 700);
    /// <summary>
    /// The arcs are turned by 0, -90, -180 and -270 degrees.
    /// </summary>
    private readonly SpinLight[] _lights =
        [.. Enumerable.Range(0, LampArcs).Select(arc => new SpinLight { Rotation = -360f / LampArcs * arc })];
    private readonly Node LightContainer = new("Lights");

    public SpinRoot(bool isFree)
    {
        IsFree = isFree;
        var look = isFree ? "free" : "advert";
        // The pointer has to exist before the disc, which takes it in and moves it along on each
        // late update.
        SpinPointer = new SpinPointer();
        SpinComponent = new SpinComponent($"wheel/disc-{look}", SpinPointer, [Coasting]);
        spinButton = isFree
            ? Kit.PrimaryButton("Wheel_Spin", OnSpinClick)
            : Kit.AdvertButton("Wheel_Spin", OnSpinClick);

        Add(new Node("Wheel") { Y = 40, Zoom = 1.08f }.With(
        [
            Kit.Halo(1000),
            new Picture("wheel/stand").At(0, -290),
            SpinComponent,
            new Picture($"wheel/rim-{look}"),
            LightContainer.With(_lights),
            new Picture("wheel/hub"),
            SpinPointer.At(0, 282),
            winnerGlints.At(0, 150),
        ]));
        Add(new Ribbon(isFree ? "Wheel_Title" : "Wheel_BonusTitle", isFree ? Palette.Coral : Palette.Berry).At(0, 472));
        Add(spinButton.At(0, -460));
        if (!isFree) AdTimesText = Add(new Label(Typography.Light).At(0, -552));
        Add(new Node { GuideTip }.At(34, -622));
    }

    public SpinComponent SpinComponent { get; }

    public SpinPointer SpinPointer { get; }
}
