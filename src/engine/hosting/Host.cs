using System.Diagnostics;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Marvolen.Engine;

/// <summary>One running application: its clock, files, assets, input and scene, advanced a frame at a time.</summary>
public sealed class Host : IDisposable
{
    /// <summary>A stall longer than this is not made up for, so that animations do not jump after one.</summary>
    private const double LongestFrameSeconds = 1.0 / 3;

    // Flows into tasks and thread-pool work, so code on another thread still finds the host that started it.
    private static readonly AsyncLocal<Host?> Ambient = new();

    private readonly LoopContext loop;
    private readonly Host? outerHost = Ambient.Value;
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly long startTimestamp;
    /// <summary>
    /// How far into a frame, from the start of its update, branches may be made ready before they show: the rest of the
    /// frame's time goes to the graphics card.
    /// </summary>
    private static readonly TimeSpan PreparingWithinFrame = TimeSpan.FromMilliseconds(5);

    /// <summary>What every frame may spend on it all the same, so that a heavy screen does not hold it up for good.</summary>
    private static readonly TimeSpan LeastPreparing = TimeSpan.FromMilliseconds(0.5);

    private readonly List<(Node Branch, TaskCompletionSource Ready)> rehearsals = [];
    private long frameTimestamp;

    /// <summary>When, on the <see cref="Stopwatch"/>, the last update began.</summary>
    private long stepStartedAt;
    private bool hasQuit;

    /// <summary>Creates a host and makes it the current one on this thread.</summary>
    public Host(HostOptions options)
    {
        Options = options;
        loop = new LoopContext(Journal);
        Enter();

        startTimestamp = frameTimestamp = Clock.GetTimestamp();
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Settings = JObject.Parse(File.ReadAllText(Path.Combine(options.AssetFolder, "settings.json")));
        Settings.Merge(options.Settings ?? [], new() { MergeArrayHandling = MergeArrayHandling.Replace });
        Storage = new FileStore(options.DataFolder, Journal);
        Preferences = new KeyValueFile(Storage, "Preferences");
        Catalogue = new Catalogue(this);
        Terms = new Terms(Journal);
        Bridge = new Bridge(this);
        Input = new PointerInput(this);
        Root = Node.CreateRoot();
    }

    /// <summary>Raised with true on going to the background and with false on coming back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once, after every node has had its <c>OnQuitting</c>: the moment for the last save.</summary>
    public event Action? Quitting;

    public static Host Current => Ambient.Value ?? throw new InvalidOperationException("No host is running here.");

    public HostOptions Options { get; }

    public TimeProvider Clock => Options.Clock;

    public bool IsDevelopmentBuild => Options.IsDevelopmentBuild;

    public Random Random { get; }

    public Journal Journal { get; } = new();

    /// <summary>The contents of <c>assets/settings.json</c>.</summary>
    public JObject Settings { get; }

    public FileStore Storage { get; }

    /// <summary>
    /// Small settings that are kept between runs. They are written on a pause, on quitting and on request.
    /// </summary>
    public KeyValueFile Preferences { get; }

    public Catalogue Catalogue { get; }

    public Terms Terms { get; }

    public Bridge Bridge { get; }

    public PointerInput Input { get; }

    /// <summary>The screen-sized node that everything else hangs from.</summary>
    public Node Root { get; }

    /// <summary>
    /// The name of the scene that was started, for code that behaves differently in a developer's scene.
    /// </summary>
    public string SceneName { get; set; } = "Game";

    public int TargetFrameRate { get; set; } = 60;

    public bool KeepsScreenAwake { get; set; }

    /// <summary>The resolution that the world's picture may be drawn at, as a share of the display's.</summary>
    public float RenderScale { get; set; } = 1;

    /// <summary>How large the screen was last drawn.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    public long Frame { get; private set; }

    /// <summary>Seconds of play since the start, fixed within a frame.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    /// <summary>Seconds on the clock since the start, read afresh on every call.</summary>
    public double RealTime => Clock.GetElapsedTime(startTimestamp).TotalSeconds;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Set once the application has asked to end; whoever runs the loop then calls <see cref="Quit"/>.
    /// </summary>
    public int? ExitCode { get; private set; }

    /// <summary>How many tweens and waits are under way.</summary>
    public int ActivityCount => Scheduler.Count;

    /// <summary>Changes whenever a node is shown or hidden.</summary>
    internal long SceneVersion { get; set; }

    internal Scheduler Scheduler { get; } = new();

    internal UpdateList Updates { get; } = new();

    internal HostSlots Slots { get; } = new();

    /// <summary>
    /// Makes this the current host on this thread. Needed only where one thread takes turns with several.
    /// </summary>
    public void Enter()
    {
        if (Ambient.Value != this) Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(loop);
    }

    /// <summary>Runs one frame, as long as the time that the clock has moved since the last.</summary>
    public void Step()
    {
        Enter();
        stepStartedAt = Stopwatch.GetTimestamp();
        AdvanceTime();
        loop.RunPosted();
        Input.Dispatch();
        Updates.Update(DeltaTime);
        Scheduler.Advance(DeltaTime);
        Updates.LateUpdate();
        Catalogue.Pictures.Keep();
    }

    /// <summary>Draws the screen over the given pixels of a surface.</summary>
    public void Draw(SKSurface surface, SKRect viewport)
    {
        Enter();
        PixelsPerUnit = viewport.Width / Screen.Width;
        using var painter = new Painter(surface);
        painter.DrawScreen(Root, viewport);
        Rehearse(painter, viewport);
    }

    /// <summary>
    /// Has the next frames make ready what a branch, shown or hidden, would draw, a little in each: its decoded pictures
    /// go to the graphics card, its texts are set and its effects look at the screen, and nothing of it shows. Then its
    /// first frame on the screen is lighter. Completes once all of it is ready, or the branch has gone. A branch that is
    /// switched off itself is made ready for when it is switched on.
    /// </summary>
    public Task Rehearse(Node branch)
    {
        if (!Options.HasDisplay) return Task.CompletedTask;

        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        rehearsals.Add((branch, ready));
        return ready.Task;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => loop.Post(_ => action(), null);

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;

        Enter();
        IsPaused = paused;
        if (paused) Input.Interrupt();
        foreach (var listener in Delegate.EnumerateInvocationList(PauseChanged)) Journal.Guard(() => listener(paused));
        if (paused) Journal.Guard(Preferences.Sync);
    }

    /// <summary>The first failure decides the exit code, even if an ordinary quit was asked for before it.</summary>
    public void RequestQuit(int exitCode = 0) => ExitCode = ExitCode is null or 0 ? exitCode : ExitCode;

    /// <summary>Tells the application that it is ending. Disposing without this is like being killed.</summary>
    public void Quit()
    {
        if (hasQuit) return;

        Enter();
        hasQuit = true;
        Root.NotifyQuitting();
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting)) Journal.Guard(listener);
        Journal.Guard(Preferences.Sync);
    }

    public void Dispose()
    {
        if (Root.IsDestroyed) return;

        Enter();
        Root.Destroy();
        Slots.Dispose();
        Catalogue.Dispose();
        Ambient.Value = outerHost;
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    private void Rehearse(Painter painter, SKRect viewport)
    {
        static long Ticks(TimeSpan span) => (long)(span.TotalSeconds * Stopwatch.Frequency);
        var preparedBy = Math.Max(
            stepStartedAt + Ticks(PreparingWithinFrame), Stopwatch.GetTimestamp() + Ticks(LeastPreparing));
        rehearsals.RemoveAll(rehearsal =>
        {
            var isGone = rehearsal.Branch.Parent is { } parent ? !parent.IsActiveInTree : rehearsal.Branch != Root;
            var isDone = isGone || painter.Rehearse(rehearsal.Branch, viewport, ref preparedBy);
            if (isDone) rehearsal.Ready.TrySetResult();
            return isDone;
        });
    }

    private void AdvanceTime()
    {
        var now = Clock.GetTimestamp();
        var seconds = Math.Min(Clock.GetElapsedTime(frameTimestamp, now).TotalSeconds, LongestFrameSeconds);
        frameTimestamp = now;
        Frame++;
        Time += seconds;
        DeltaTime = (float)seconds;
    }
}
