/*
 * Shows a result's coin bag and, from the first Show on, the total beside it. Each Show counts
 * from the figure on display to the new total, so a later bonus continues the earlier count.
 * Overflow only plays the fountain and leaves the number alone.
 */
namespace Tavrino.UI.Settlement;

/// <summary>The bag that a result's coins fly into. It moves aside to show their total.</summary>
public sealed class CoinPurse : Node
{
    private const float SlideSeconds = 0.35f;
    private const float CountSeconds = 0.6f;

    private readonly Label RewardCoinsText = new(Typography.Gold(92)) { Y = -22, MaxWidth = 270 };
    private readonly Label RewardDesc;
    private readonly Node total;
    private readonly Emitter GetRewardByAdPs = new(Kit.IconKey("coin"))
    {
        PlaysOnEnable = false,
        Burst = 10,
        Rate = 16,
        Duration = 1.6f,
        Direction = (55, 115),
        Speed = (600, 1000),
        Gravity = new Vector2(0, -1900),
        Lifetime = (0.9f, 1.2f),
        ParticleSize = (40, 60),
        Tumble = 1.6f,
    };

    /// <summary>
    /// The figure on the label at this moment, also in the middle of a count.
    /// </summary>
    private int shown;

    public CoinPurse(Hue hue)
    {
        Size = new Vector2(Spacing.ContentWidth, 200);
        Add(new Showcase(hue, Width, Height)).Add(Kit.Sparkles(Width, Height, perSecond: 4));
        var bag = Kit.Icon("coin-bag", 176).Breathing(1.04f, 0.9f);
        CoinBox = Add(new Node { Kit.Glow(280), bag, GetRewardByAdPs });
        RewardDesc = Kit.Text("Result_Coins", Typography.Display(32, hue)).At(0, 52);
        total = Add(new Node { X = 98, Active = false }.With(RewardDesc, RewardCoinsText));
    }

    public Node CoinBox { get; }

    /// <summary>Counts up to a total from the one shown before.</summary>
    public void Show(int coins)
    {
        // Only the first call slides the bag aside and pops the total in; later ones just count
        // on.
        if (!total.Active)
        {
            total.Active = true;
            total.PoppingIn(delay: SlideSeconds / 3);
            CoinBox.MoveXTo(-146, SlideSeconds, Ease.OutBack);
        }

        // Gives the label its text before the first step of the count, so it opens with +0.
        Write(shown);
        // After Show(100), Show(300) counts from 100 to 300.
        this.Animate(shown, coins, CountSeconds, count => Write((int)MathF.Round(count)))
            .OnComplete(() => RewardCoinsText.Bump());
    }

    /// <summary>A fountain of coins, for the advert's bonus.</summary>
    public void Overflow()
    {
        GetRewardByAdPs.Play();
        CoinBox.Bump(1.35f, 0.4f);
    }

    /// <summary>
    /// Sets the field and the label together, so the next count starts from what the player sees.
    /// </summary>
    private void Write(int coins) => (shown, RewardCoinsText.Text) = (coins, $"+{coins}");
}
