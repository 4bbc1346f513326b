using Tavrino.UI.Effect;

namespace Tavrino.PlayCore.Physics;

/// <summary>One pocket of the table, which the player taps to call it.</summary>
public sealed class Pocket : Node
{
    private const float TapArea = 3.5f;

    public Pocket(int id, PocketShape shape)
        : base($"Pocket {id}")
    {
        this.id = id;
        Radius = shape.Radius;
        Position = shape.Centre;
        Size = new Vector2(TapArea);
    }

    public int id { get; }

    public float Radius { get; }

    /// <summary>The middle of the hole, in the plane of the ball centres.</summary>
    public Vector3 Centre => Position.OnTable();

    /// <summary>None on a level without called pockets.</summary>
    public CallPocketEffect? callPocketEffect { get; private set; }

    public async Task InitCallPocketEffect()
    {
        var marker = await Await(Host.Catalogue.LoadAsync<Template>("FX_CallPocket"));
        callPocketEffect = (CallPocketEffect)marker.Instantiate(this);
    }

    /// <summary>
    /// A pocket takes touches only while it can be called. At other times it would hide the cloth around it from
    /// the cue, and a cue ball that was put down there could never be picked up again.
    /// </summary>
    public void SetCallPocketState(CallPocketState state)
    {
        callPocketEffect?.SetState(state);
        Interactive = callPocketEffect?.state == CallPocketState.UnSelected;
    }

    protected override void OnClick(PointerEvent pointer)
    {
        CLog.Log($"On Pocket click id={id}");
        if (callPocketEffect?.state == CallPocketState.UnSelected)
            EventBus.Dispatch(EventTags.UIBattleCallPocket, this);
    }
}
