using System.Diagnostics;
using Marvolen.Companion;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using SkiaSharp;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Shell;

namespace Marvolen.Workbench.Harness;

/// <summary>
/// A host without a window: a manual clock, a seed and a temporary folder. An unexpected error line fails it.
/// </summary>
public class Rig : IDisposable
{
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    private const float DefaultPatienceSeconds = 60;

    // Work on other threads waits for whatever else the machine runs: a test suite on a few cores can hold it up for
    // longer than any game-time wait would take.
    private const float RealTimePatienceSeconds = 180;

    private readonly Transcript transcript = new();
    private readonly TemporaryFolder? ownFolder;

    /// <param name="dataFolder">A folder that outlives the rig, for a restart on the same files.</param>
    /// <param name="configure">Changes the host's options, such as its settings.</param>
    public Rig(
        int seed = 1,
        string? dataFolder = null,
        FakeTimeProvider? clock = null,
        Func<HostOptions, HostOptions>? configure = null)
    {
        ownFolder = dataFolder is null ? new TemporaryFolder() : null;
        Clock = clock ?? new FakeTimeProvider(DefaultStart);
        var options = new HostOptions { DataFolder = dataFolder ?? ownFolder!.Path, Clock = Clock, Seed = seed };
        Host = new Host(WithoutTimePages(configure?.Invoke(options) ?? options));
        Host.Journal.Written += transcript.Record;
        Companion = CompanionLibrary.Install();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public Host Host { get; }

    public FakeTimeProvider Clock { get; }

    public CompanionLibrary Companion { get; }

    public Node Root => Host.Root;

    public string DataFolder => Host.Storage.Folder;

    public TimeSpan FrameTime { get; set; } = TimeSpan.FromSeconds(1) / 60;

    /// <summary>The latest lines of the journal.</summary>
    public IEnumerable<string> Lines => transcript.Lines();

    public IEnumerable<string> Warnings => transcript.Lines(Severity.Warning);

    public IEnumerable<string> Errors => transcript.Lines(Severity.Error);

    /// <summary>Allows error lines that contain a text.</summary>
    public void ExpectError(string fragment) => transcript.ExpectError(fragment);

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Clock.Advance(FrameTime);
            Host.Step();
            Stepped?.Invoke();
            transcript.ThrowOnErrors();
        }
    }

    /// <summary>Plays frames for that much game time.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds - 1e-3));

    /// <summary>Plays frames until a condition holds, and fails if it has not after that much game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = DefaultPatienceSeconds,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Host.Enter();
        for (var deadline = Host.Time + seconds; !condition(); Step())
        {
            if (Host.Time > deadline) throw new TimeoutException($"Waited {seconds} s for {what}.");
        }
    }

    /// <summary>
    /// Plays frames at a real pace until a condition holds: for work on other threads, such as the network.
    /// </summary>
    public void RunInRealTimeUntil(Func<bool> condition)
    {
        Host.Enter();
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            if (watch.Elapsed.TotalSeconds > RealTimePatienceSeconds) throw new TimeoutException("Waited in vain.");
            Thread.Sleep(FrameTime / 4);
        }
    }

    /// <summary>Plays frames until a task has ended, and passes on its failure.</summary>
    public void Run(Task task)
    {
        RunUntil(() => task.IsCompleted, what: "a task to end");
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Run(Task)"/>
    public T Run<T>(Task<T> task)
    {
        Run((Task)task);
        return task.Result;
    }

    /// <summary>Sets the stage and loads the configuration tables and the saved game, as a start does.</summary>
    protected void LoadGame()
    {
        MarvolenGame.SetStage();
        Run(Config.Initialize());
        DataBase.Initialize();
        DataBase.Load();
    }

    public void TapAt(Vector2 point)
    {
        Host.Input.Press(point);
        Step();
        Host.Input.Release(point);
        Step();
    }

    /// <summary>Presses, moves in a straight line over some frames, and lets go unless told to hold on.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6, bool release = true)
    {
        Host.Input.Press(from);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Host.Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        if (!release) return;
        Host.Input.Release(to);
        Step();
    }

    /// <summary>Draws the screen in memory.</summary>
    public SKImage Render(float scale = 1)
    {
        var info = new SKImageInfo((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Black);
        Host.Draw(surface, info.Rect);
        transcript.ThrowOnErrors();
        return surface.Snapshot();
    }

    /// <summary>Saves the screen as a PNG file.</summary>
    public void Screenshot(string path, float scale = 1)
    {
        using var image = Render(scale);
        image.SavePng(path);
    }

    /// <summary>
    /// Ends the host without a quit notification; call <see cref="Host.Quit"/> first for an orderly end.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        ownFolder?.Dispose();
        GC.SuppressFinalize(this);
        transcript.ThrowOnErrors();
    }

    // The packaged pages are on the internet. A rig asks only those that its own settings name.
    private static HostOptions WithoutTimePages(HostOptions options)
    {
        var settings = JObject.Parse("""{ "networkTime": { "domestic": [], "overseas": [] } }""");
        settings.Merge(options.Settings);
        return options with { Settings = settings };
    }
}
