namespace Marvolen.Engine.Animation;

/// <summary>Finishes on the first later frame on which a condition holds.</summary>
internal sealed class Waiter(Node owner, Func<bool> condition) : Activity(owner)
{
    private readonly long firstFrame = owner.Host.Frame + 1;

    internal override void Advance(float deltaTime)
    {
        if (Owner.Host.Frame >= firstFrame && condition()) Finish();
    }
}
