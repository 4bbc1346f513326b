namespace Marvolen.Engine.Bodies;

/// <summary>Hears what happens to a body, from inside the step. It may change any body and remove zones.</summary>
public interface IBodyListener
{
    /// <summary>The body has just bounced off something that it was not already touching.</summary>
    /// <param name="relativeVelocity">The other's velocity as the body saw it before the bounce.</param>
    void OnContactBegin(Collider other, Vector3 relativeVelocity);

    void OnContactEnd(Collider other);

    /// <summary>The body has reached one that its <see cref="Body.SweepMask"/> names; neither has bounced.</summary>
    void OnSwept(Hit hit);

    void OnZoneEnter(Zone zone);

    void OnZoneExit(Zone zone);
}
