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
    private const float OvershootSeconds = 0.35f;
    private const float SettleSeconds = 1.3f;

    // The steps of a spin at which the reel slows down. The last two depend on where it is to stop.
    private const int _t1 = 8, _t2 = 14, _t3 = 17, _t4 = 19;
    private int _t5, _t6;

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

    public void Init() => InitRandomList();

    /// <summary>Draws a multiplier by the tuned chances.</summary>
    public int Draw() => randomList[RandomUtil.GenerateInt(0, randomList.Length - 1)];

    /// <summary>Spins, slows down and stops on a multiplier.</summary>
    public Tween PlaySlot(int ratio)
    {
        GenerateRunTimes(ratio);
        var spin = this.Sequence();
        for (var index = 0; index <= _t6; index++) RunSlotAnim(spin, index);
        return spin.OnComplete(Land);
    }

    private static Label Cell() => new(Typography.Gold(150)) { MaxWidth = 250 };

    private static int RatioOf(int cell) => (cell + Multipliers) % Multipliers + 1;

    private void InitRandomList() => randomList = RateModel.Parse(Config.GetDefConfModel().RewardRate).ToRandomList();

    private void GenerateRunTimes(int ratio)
    {
        var steps = LapsPerSpin * Multipliers + ratio - RatioOf(cell);
        (_t5, _t6) = (steps - 2, steps - 1);
    }

    /// <summary>Adds the step to the next cell to a spin. The last one sometimes overshoots and settles back.</summary>
    private void RunSlotAnim(Sequence spin, int index)
    {
        var (from, speed) = (cell++, StepSeconds(index));
        if (index == _t6 && RandomUtil.GenerateInt(1, 100) > 100 - ReboundPercent)
        {
            spin.Then(Roll(from, cell + Overshoot, speed + OvershootSeconds))
                .Then(Roll(cell + Overshoot, cell, SettleSeconds));
        }
        else
        {
            spin.Then(Roll(from, cell, speed));
        }
    }

    private float StepSeconds(int index) => index switch
    {
        _ when index == _t6 => 0.9f,
        _ when index == _t5 => 0.47f,
        < _t1 => 0.05f,
        < _t2 => 0.1f,
        < _t3 => 0.15f,
        < _t4 => 0.23f,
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
