/*
 * Checks who is called, and in what order, when EventBus dispatches and when EventBinder or
 * PropertyBinder connects a callback. Callbacks append to heard and each test compares the whole
 * list, so repeats and silence count too. The bus is static and its tests share one tag, so a
 * subscription left over from another test would spoil them; xUnit gives each test its own
 * instance, rig and list.
 */
namespace Marvolen.Tests.Framework;

/// <summary>Who hears a dispatch, and the binders built on the bus.</summary>
public sealed class EventBusTests : IDisposable
{
    private const string Tag = "Tag";

    private readonly Rig rig = new();
    private readonly List<string> heard = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void OneTagWithOtherArgumentTypesIsAnotherEvent()
    {
        EventBus.Subscribe(Tag, () => heard.Add("none"));
        EventBus.Subscribe<int>(Tag, number => heard.Add($"int {number}"));
        EventBus.Subscribe<ViewId>(Tag, view => heard.Add($"view {view}"));
        EventBus.Subscribe<object>(Tag, _ => heard.Add("object"));
        EventBus.Subscribe<int, string, bool, char>(Tag, (a, b, c, d) => heard.Add($"{a}{b}{c}{d}"));

        EventBus.Dispatch(Tag, 6);
        // Argument types must match exactly: a string is an object too, yet the object listener
        // stays silent.
        EventBus.Dispatch(Tag, "nobody takes a text");
        EventBus.Dispatch(Tag, 1, "b", true, 'd');
        EventBus.Dispatch(Tag);

        Assert.Equal(["int 6", "1bTrued", "none"], heard);
    }

    [Fact]
    public void ADispatchReachesThoseWhoWereSubscribedWhenItBegan()
    {
        EventBus.Subscribe(Tag, Meddle);
        EventBus.Subscribe(Tag, Leaver);
        EventBus.Subscribe(Tag, Leaver);

        // During the first dispatch Meddle unsubscribes Leaver, yet both Leaver calls still
        // follow. The second reaches the newcomer alone, as one Unsubscribe removes both equal
        // subscriptions.
        EventBus.Dispatch(Tag);
        EventBus.Dispatch(Tag);

        Assert.Equal(["leaver", "leaver", "newcomer"], heard);

        void Leaver() => heard.Add("leaver");

        void Meddle()
        {
            EventBus.Unsubscribe(Tag, Meddle);
            EventBus.Unsubscribe(Tag, Leaver);
            EventBus.Subscribe(Tag, () => heard.Add("newcomer"));
        }
    }

    [Fact]
    public void ATagGetsItsEventFromItsFirstSubscriptionAndKeepsIt()
    {
        // Neither Unsubscribe nor Dispatch creates the event, so Knows is still false after them.
        EventBus.Unsubscribe<int>(Tag, Hear);
        EventBus.Dispatch(Tag, 1);
        var before = BusTable<int>.Instance.Knows(Tag);

        EventBus.Subscribe<int>(Tag, Hear);
        EventBus.Subscribe<int>(Tag, Hear);
        EventBus.Dispatch(Tag, 2);
        EventBus.Unsubscribe<int>(Tag, Hear);
        EventBus.Dispatch(Tag, 3);

        Assert.Equal((false, true), (before, BusTable<int>.Instance.Knows(Tag)));
        Assert.Equal(["2", "2"], heard);

        void Hear(int number) => heard.Add($"{number}");
    }

    [Fact]
    public void AFailingListenerStopsTheDispatchAndReachesTheSender()
    {
        EventBus.Subscribe(Tag, () => throw new FormatException());
        EventBus.Subscribe(Tag, () => heard.Add("late"));

        Assert.Throws<FormatException>(() => EventBus.Dispatch(Tag));
        Assert.Empty(heard);
    }

    [Fact]
    public void ADestroyedNodeHearsNothingAndWhatItOwnedIsGone()
    {
        var node = rig.Root.Add(new Ear(heard));
        // Destroy does not remove this direct subscription: it stays as the 1 in
        // SubscriptionCount, but is no longer called.
        EventBus.Subscribe(Tag, node.Hear);
        node.Listen(Tag, () => heard.Add("owned"));
        node.Every(100, () => heard.Add("tick"));
        EventBus.Dispatch(Tag);
        rig.Advance(0.1);

        node.Destroy();
        EventBus.Dispatch(Tag);
        rig.Advance(1);

        Assert.Equal(["ear", "owned", "tick"], heard);
        Assert.Equal((1, 0), (EventBus.SubscriptionCount, GameTaskMgr.LiveTaskCount));
    }

    [Fact]
    public void ABinderSubscribesOnceForEachRegistration()
    {
        var binder = new EventBinder();
        binder.Register<int>(Tag, number => heard.Add($"{number}"));

        // Lost, since Register alone subscribes nothing. So is 3 below: a Bind after UnBind does
        // not bring the registration back.
        EventBus.Dispatch(Tag, 1);
        binder.Bind();
        binder.Bind();
        EventBus.Dispatch(Tag, 2);
        binder.UnBind();
        binder.Bind();
        EventBus.Dispatch(Tag, 3);

        Assert.Equal(["2"], heard);
    }

    [Fact]
    public void ABoundPropertyReportsItsFirstValueAndThenOnlyChanges()
    {
        var (property, binder) = (new BindableProperty<int>(), new PropertyBinder());
        binder.Add(property, (old, value) => heard.Add($"{old}>{value}"));
        binder.Bind();

        // The first 0 is reported although it equals the default; the repeated 0 and 5 are not.
        foreach (var value in (int[])[0, 0, 5, 5]) property.Value = value;
        binder.Unbind();
        property.Value = 6;

        Assert.Equal(["0>0", "0>5"], heard);
    }

    /// <summary>A node with a method to subscribe.</summary>
    private sealed class Ear(List<string> heard) : Node
    {
        public void Hear() => heard.Add("ear");
    }
}
