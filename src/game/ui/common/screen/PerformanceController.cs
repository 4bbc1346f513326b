using Tavrino.DB;
using Tavrino.UI.Components;

namespace Tavrino.PlayCore.Performance;

/// <summary>Chooses the table's resolution from the frame rate, once for each installation.</summary>
public sealed class PerformanceController
{
    private const string LogPrefix = ">>> PerformanceController >> ";

    public static PerformanceController Instance { get; } = new();

    /// <summary>An average that is not a number, for want of samples, gives the full scale.</summary>
    public static float ScaleFor(double averageFps) => averageFps switch
    {
        <= 30 => 0.4f,
        <= 40 => 0.5f,
        <= 45 => 0.65f,
        <= 50 => 0.75f,
        <= 55 => 0.85f,
        _ => 1,
    };

    public void InitRenderScale()
    {
        var stored = DataBase.System.RenderScale;
        if (stored <= 0) return;

        Host.Current.RenderScale = stored;
        Log.Debug($"{LogPrefix}InitRenderScale Storage > currentRs:{stored}");
    }

    public void SetRenderScaleByFps()
    {
        if (DataBase.System.RenderScale > 0) return;

        var (host, fps) = (Host.Current, FPSGUI.GetAveFps());
        Log.Debug($"{LogPrefix}SetRenderScaleByFps BeforeSet > currentRs:{host.RenderScale}, currentFps:{fps}");
        DataBase.System.RenderScale = host.RenderScale = ScaleFor(fps);
        Log.Debug($"{LogPrefix}SetRenderScaleByFps AfterSet > currentRs:{host.RenderScale}, currentFps:{fps}");
    }
}
