/*
 * Draws a chest and plays its motions when the pop-up asks: ChestDropAnimPlay, then
 * ChestOpenAnimPlay, then Toss and ShowCardsLeft for each card. The body starts a screen height
 * up, with the shadow, halo and badge unseen. Falling, squashing and recoiling move only the body,
 * so the shadow and badge keep their places.
 */
namespace Tavrino.UI.Settlement;

/// <summary>A chest that falls onto this node's origin, rattles and throws its lid open.</summary>
public sealed class TreasureChest : Node
{
    private const int LidFrames = 6;
    private const float FallSeconds = 0.26f;
    private const float MouthY = 190;

    private readonly Sprite[] frames;
    private readonly Picture body;
    private readonly Picture shadow = new("fx/shadow") { Size = new Vector2(520, 150), Y = 24, Alpha = 0 };
    private readonly Node ALvPs = Kit.Halo(820).At(0, MouthY);
    private readonly CountBadge ItemCountText;

    private readonly Emitter ChestDropDownPs = new("fx/puff")
    {
        PlaysOnEnable = false,
        Size = new Vector2(300, 10),
        Burst = 18,
        Direction = (-10, 190),
        Speed = (160, 520),
        Drag = 5,
        Lifetime = (0.4f, 0.7f),
        ParticleSize = (70, 130),
        Colours = [Palette.Mist.WithAlpha(0.8f), Palette.Cream.Base.WithAlpha(0.8f)],
    };

    private readonly Emitter ChestOpenPs = new("fx/star")
    {
        PlaysOnEnable = false,
        Size = new Vector2(200, 20),
        Y = MouthY,
        Burst = 30,
        Direction = (50, 130),
        Speed = (400, 1300),
        Drag = 1.8f,
        Gravity = new Vector2(0, -700),
        Lifetime = (0.7f, 1.3f),
        ParticleSize = (20, 50),
        Spin = (-240, 240),
        Colours = [Palette.Honey.Base, Palette.Honey.Highlight, Colour.White],
    };

    public TreasureChest(ChestLook look, int cards)
    {
        frames = [.. Enumerable.Range(0, LidFrames).Select(index => Sprite.Load(look.Frame(index)))];
        foreach (var frame in frames) frame.Prefetch();

        // The pivot lies near the bottom edge, so that squashing presses the chest towards the
        // ground and not towards its middle.
        body = new Picture(ChestCloseImage) { Pivot = new Vector2(0.5f, 0.07f), Y = Screen.Size.Y };
        ItemCountText = new CountBadge($"{cards}", 54).At(168, 36);
        ALvPs.Active = ItemCountText.Active = false;
        AddRange([ALvPs, shadow, ChestDropDownPs, body, ChestOpenPs, ItemCountText]);
    }

    private Sprite ChestCloseImage => frames[0];

    private Sprite ChestOpenImage => frames[^1];

    public void ChestDropAnimPlay()
    {
        EventBus.Dispatch(EventTags.Audio_Chest_DropAndOpen);
        body.Scale = new Vector2(0.86f, 1.16f);
        shadow.FadeTo(1, FallSeconds, Ease.InQuad);
        // The steps last 0.26 + 0.06 + 0.1 + 0.18 = 0.6 s, the DropMs that the pop-up waits before
        // opening, so change them together. The rattle makes two full swings and ends at rotation
        // 0, but the body ends squashed until the opening's Recoil brings its scale back to 1.
        this.Sequence()
            .Then(body.MoveYTo(0, FallSeconds, Ease.InQuad))
            .Call(ChestDropDownPs.Play)
            .Then(body.ScaleTo(new Vector2(1.2f, 0.76f), 0.06f))
            .Then(body.ScaleTo(new Vector2(0.95f, 1.07f), 0.1f))
            .Then(body.Animate(0.18f, share => body.Rotation = 5 * float.SinPi(4 * share), Ease.Linear))
            .With(body.ScaleTo(new Vector2(1.1f, 0.88f), 0.18f));
    }

    public void ChestOpenAnimPlay()
    {
        ALvPs.Active = ItemCountText.Active = true;
        ALvPs.PoppingIn(seconds: 0.5f);
        ItemCountText.PoppingIn(delay: 0.3f);
        ChestOpenPs.Play();
        // Starts at 1 because the closed frame is already showing. The cast drops fractions, so
        // 4.9 still shows frame 4, and the end sets the open lid in any case.
        this.Animate(1, LidFrames - 1, 0.2f, frame => body.Sprite = frames[(int)frame], Ease.Linear)
            .OnComplete(() => body.Sprite = ChestOpenImage);
        Recoil();

        var flash = Add(Kit.Glow(700, Colour.White).At(0, MouthY));
        flash.FadeTo(0, 0.5f).OnComplete(flash.Destroy);
    }

    /// <summary>The heave with which a card leaves.</summary>
    public void Toss()
    {
        ChestOpenPs.Emit(12);
        Recoil();
    }

    public void ShowCardsLeft(int count)
    {
        ItemCountText.Text = $"{count}";
        // The last card and the end of the list both pass 0; the second fade finds the badge
        // already faded or fading.
        if (count == 0) ItemCountText.FadeTo(0, 0.3f);
    }

    /// <summary>
    /// Lasts 0.7 s, less than the pop-up's waits after opening and between cards, so one recoil
    /// ends before the next starts.
    /// </summary>
    private void Recoil() => this.Sequence()
        .Then(body.ScaleTo(new Vector2(0.92f, 1.12f), 0.1f))
        .Then(body.ScaleTo(1, 0.6f, Ease.OutElastic));
}
