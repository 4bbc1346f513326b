using Tavrino.Configs;

namespace Tavrino.UI.Settlement;

/// <summary>A reel of the multipliers 1 to 10, seen through a window one cell high.</summary>
public sealed class RewardSlot : Mask
{
    private const int Multipliers = 10;
    private const int LapsPerSpin = 3;
    private const float CellHeight = 230;
    private const int ReboundPercent = 30;
    private const float Overshoot = 0.5f;
    private const float LastStepSeconds = 0.9f;
    private const float OvershootSeconds = 0.35f;
    private const float SettleSeconds = 1.3f;

    private readonly Label[] RatioRects = [Cell(), Cell()];
    private int[] randomList = [1];

    /// <summary>The number of the cell in the window. Cell 0 is the first 1; those before it are blank.</summary>
    private int cell = -2;

    public RewardSlot()
    {
        (Size, Radius) = (new Vector2(324, 238), 24);
        AddRange(RatioRects);
        Show(cell);
    }

    /// <summary>The multiplier that the reel last landed on.</summary>
    public int targetRatio { get; private set; } = 1;

    public void Init() => randomList = RateModel.Parse(Config.GetDefConfModel().RewardRate).ToRandomList();

    /// <summary>Draws a multiplier by the tuned chances.</summary>
    public int Draw() => randomList[RandomUtil.GenerateInt(0, randomList.Length - 1)];

    /// <summary>Spins, slows down and stops on a multiplier.</summary>
    public Tween PlaySlot(int ratio)
    {
        var steps = LapsPerSpin * Multipliers + ratio - RatioOf(cell);
        var first = cell;
        cell += steps;

        var spin = this.Sequence();
        for (var index = 0; index < steps - 1; index++)
            spin.Then(Roll(first + index, first + index + 1, StepSeconds(index, steps)));

        if (RandomUtil.GenerateInt(1, 100) > 100 - ReboundPercent)
        {
            spin.Then(Roll(cell - 1, cell + Overshoot, LastStepSeconds + OvershootSeconds))
                .Then(Roll(cell + Overshoot, cell, SettleSeconds));
        }
        else
        {
            spin.Then(Roll(cell - 1, cell, LastStepSeconds));
        }

        return spin.OnComplete(Land);
    }

    private static Label Cell() => new(Typography.Gold(150)) { MaxWidth = 250 };

    private static int RatioOf(int cell) => (cell + Multipliers) % Multipliers + 1;

    private static float StepSeconds(int index, int steps) => index switch
    {
        _ when index == steps - 2 => 0.47f,
        < 8 => 0.05f,
        < 14 => 0.1f,
        < 17 => 0.15f,
        < 19 => 0.23f,
        _ => 0.33f,
    };

    private void Land()
    {
        targetRatio = RatioOf(cell);
        RatioRects[0].Bump(1.3f, 0.4f);
    }

    private Tween Roll(float from, float to, float seconds) => this.Animate(from, to, seconds, Show, Ease.Linear);

    private void Show(float position)
    {
        var number = (int)MathF.Floor(position);
        foreach (var label in RatioRects)
        {
            label.Text = number < 0 ? "?" : $"× {RatioOf(number)}";
            label.Y = (position - number++) * CellHeight;
        }
    }
}
