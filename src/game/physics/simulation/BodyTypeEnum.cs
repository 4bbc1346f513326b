namespace Tavrino.PlayCore.Physics;

/// <summary>What the aim guide runs into first.</summary>
public enum BodyTypeEnum
{
    None,
    Ball,
    Border,
    Pocket,
    TableSurface,
}
