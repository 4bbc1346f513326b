namespace Tavrino.UI.Components;

/// <summary>Samples the frame rate once a second, and averages the samples since it was told to start.</summary>
public sealed class FPSGUI : Component
{
    private const float frequency = 1;
    private const int HighestCredible = 199;
    private const int Smooth = 30;
    private const int Bearable = 11;

    private static readonly string[] _fpsString = [.. Enumerable.Range(0, 100).Select(fps => $"{fps:D2}")];
    private static readonly PerHost<Tally> Samples = new(() => new Tally());

    private readonly Tally samples = Samples.Value;
    private float timeLeft = frequency;
    private double accum;
    private int frames;

    /// <summary>The last sample as two digits.</summary>
    public string sFPS { get; private set; } = "";

    /// <summary>Green, yellow or red by the last sample.</summary>
    public Colour color { get; private set; }

    public static void StartSaveFps()
    {
        Log.Debug(">>> StartSaveFps >> StartSaveFps ... ");
        Samples.Value.Clear();
        Samples.Value._saveFps = true;
    }

    public static void StopSaveFps()
    {
        Log.Debug(">>> StopSaveFps >> StopSaveFps ... ");
        Samples.Value._saveFps = false;
    }

    /// <summary>The average to two decimals; without a sample, not a number.</summary>
    public static double GetAveFps()
    {
        var (total, count) = (Samples.Value._totalFps, Samples.Value._count);
        var average = Math.Round(total / count, 2);
        Log.Debug($">>> GetAveFps >> aveFps:{average}, totalFps:{total}, Count:{count}");
        return average;
    }

    protected override void OnStart() => samples.Clear();

    protected override void OnUpdate(float deltaTime)
    {
        if (deltaTime <= 0) return;

        timeLeft -= deltaTime;
        accum += 1 / deltaTime;
        frames++;
        if (samples._saveFps && timeLeft <= 0) Sample((int)(accum / frames));
    }

    private void Sample(int fps)
    {
        sFPS = _fpsString[Math.Min(fps, _fpsString.Length - 1)];
        color = (fps >= Smooth ? Palette.Leaf : fps >= Bearable ? Palette.Honey : Palette.Coral).Base;
        (timeLeft, accum, frames) = (frequency, 0, 0);
        if (fps > HighestCredible) return;

        samples._totalFps += fps;
        samples._count++;
    }

    /// <summary>The samples so far.</summary>
    private sealed class Tally
    {
        public bool _saveFps;
        public double _totalFps;
        public int _count;

        public void Clear() => (_totalFps, _count) = (0, 0);
    }
}
