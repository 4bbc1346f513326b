namespace Marvolen.Engine.Bodies;

/// <summary>How two surfaces agree on one coefficient. Where they differ, the later member decides.</summary>
public enum Blend
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
