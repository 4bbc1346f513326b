using Microsoft.Extensions.Time.Testing;
using Tavrino.Shell;

namespace Marvolen.Workbench.Harness;

/// <summary>The whole game without a window, and somebody who plays it with nothing but the pointer.</summary>
public sealed partial class Player : Rig
{
    private const float TapPatienceSeconds = 30;

    private Player(int seed, string? dataFolder, FakeTimeProvider? clock, Func<HostOptions, HostOptions>? configure)
        : base(seed, dataFolder, clock, configure)
    {
    }

    /// <summary>Starts the game and waits for its home screen, with nothing in front of it.</summary>
    /// <inheritdoc cref="Rig(int, string?, FakeTimeProvider?, Func{HostOptions, HostOptions}?)"/>
    public static Player Launch(
        int seed = 1,
        string? dataFolder = null,
        FakeTimeProvider? clock = null,
        Func<HostOptions, HostOptions>? configure = null)
    {
        var game = Start(seed, dataFolder, clock, configure);
        return game.ReachMap();
    }

    /// <summary>Starts the game and plays no frame yet.</summary>
    /// <inheritdoc cref="Launch"/>
    public static Player Start(
        int seed = 1,
        string? dataFolder = null,
        FakeTimeProvider? clock = null,
        Func<HostOptions, HostOptions>? configure = null)
    {
        var game = new Player(seed, dataFolder, clock, configure);
        MarvolenGame.Start();
        return game;
    }

    /// <summary>Starts the game on a folder and lets it finish its round of downloads.</summary>
    public static Player StartAndUpdate(string dataFolder, Func<HostOptions, HostOptions> configure)
    {
        var game = Start(dataFolder: dataFolder, configure: configure);
        var updated = false;
        EventBus.Subscribe<List<string>>(EventTags.AssetsUpdated, _ => updated = true);
        game.RunInRealTimeUntil(() => updated);
        return game;
    }

    /// <summary>
    /// Waits until a node can be pressed, as a player would, and presses it where it is on the screen.
    /// </summary>
    /// <param name="what">The node's name, or the text or term of a label on it.</param>
    public Player Tap(string what)
    {
        Node? target = null;
        WaitFor(() => (target = Showing(what).LastOrDefault(CanTap)) is not null, $"\"{what}\" to take a tap");
        return Tap(target!);
    }

    /// <summary>Presses a node once nothing covers it and it has stopped moving about.</summary>
    public Player Tap(Node node)
    {
        const float StillEnough = 3;
        var last = new Vector2(float.NaN);
        WaitFor(
            () =>
            {
                (var before, last) = (last, node.ScreenBounds.Centre);
                return Vector2.Distance(before, last) < StillEnough && CanTap(node);
            },
            $"{node} to take a tap");
        TapAt(node.ScreenBounds.Centre);
        return this;
    }

    public bool CanTap(string what) => Showing(what).Any(CanTap);

    /// <summary>Whether a press in the middle of a node would reach it, or the control that it is part of.</summary>
    public bool CanTap(Node node)
    {
        var centre = node.ScreenBounds.Centre;
        if (!Screen.Bounds.Contains(centre) || Host.Input.TargetAt(centre) is not { } hit) return false;

        var reaches = hit.Lineage().Contains(node) || hit == node.Lineage().FirstOrDefault(above => above.Interactive);
        return reaches && hit is not Button { Enabled: false };
    }

    /// <summary>Everything that would answer a press in its middle now, back to front.</summary>
    public List<Node> Controls() =>
        ActiveBelow(Root).FindAll(node =>
            node.Interactive && Host.Input.TargetAt(node.ScreenBounds.Centre) == node && CanTap(node));

    /// <summary>Whether a node of that name, or a label with that text or term, is showing.</summary>
    public bool Sees(string what) => Showing(what).Any();

    /// <summary>Waits until a node of a type, such as a view, is showing.</summary>
    public T WaitFor<T>(float seconds = TapPatienceSeconds)
        where T : Node
    {
        WaitFor(() => Find<T>() is not null, typeof(T).Name, seconds);
        if (Find<T>() is ViewComp view) WaitFor(view.Vid);
        return Find<T>()!;
    }

    /// <summary>Waits until a view is open and no fade between screens is under way.</summary>
    public Player WaitFor(ViewId view, float seconds = TapPatienceSeconds) =>
        WaitFor(() => UIController.IsOpen(view) && !UIRoot.Instance.blackOverLayer.Active, view.ToString(), seconds);

    /// <summary>
    /// Waits for the home screen, and closes the pop-up that it greets a new or a returning player with.
    /// </summary>
    public Player ReachMap()
    {
        ViewId[] greetings = [ViewId.LevelStartPopViewV3, ViewId.SevenDaySignInView];
        bool IsGreeted() => greetings.Any(UIController.IsOpen);

        WaitFor(ViewId.HomeView);
        WaitFor(() => IsGreeted() || !CameraManager.Instance.IsInputBlocked, "the map to settle");
        return IsGreeted() ? Tap("Close").WaitUntilGone<Frost>() : this;
    }

    public Player WaitUntilGone<T>(float seconds = TapPatienceSeconds)
        where T : Node => WaitFor(() => Find<T>() is null, $"{typeof(T).Name} to go", seconds);

    /// <summary>The frontmost active node of a type.</summary>
    public T? Find<T>()
        where T : Node => ActiveBelow(Root).OfType<T>().LastOrDefault();

    /// <summary>Opens a view directly, for one that no flow leads to or that takes long to reach.</summary>
    public Player Open(ViewId view, ViewModel? model = null)
    {
        Run(UIController.Open(view, model));
        return this;
    }

    /// <summary>Closes the window as a player would. Launch again on the same folder to come back.</summary>
    public void Quit()
    {
        Host.Quit();
        Dispose();
    }

    private static List<Node> ActiveBelow(Node node, List<Node>? found = null)
    {
        found ??= [];
        foreach (var child in node.Children)
        {
            if (!child.Active) continue;
            found.Add(child);
            ActiveBelow(child, found);
        }

        return found;
    }

    private IEnumerable<Node> Showing(string what) => ActiveBelow(Root)
        .Where(node => node.Name == what || (node is Label label && (label.Text == what || label.Term == what)));

    private Player WaitFor(Func<bool> condition, string what, float seconds = TapPatienceSeconds)
    {
        try
        {
            RunUntil(condition, seconds, what);
            return this;
        }
        catch (TimeoutException timeout)
        {
            var open = string.Join(", ", UIController.Instance.OpenViews);
            throw new TimeoutException($"{timeout.Message} Open: {open}.");
        }
    }
}
