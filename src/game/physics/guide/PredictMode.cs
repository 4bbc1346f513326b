namespace Tavrino.PlayCore.Physics;

/// <summary>How the aim guide is worked out.</summary>
public enum PredictMode
{
    None,

    /// <summary>Straight lines to the first contact and away from it.</summary>
    Simple,

    /// <summary>The shot is played ahead, and each ball's path is drawn.</summary>
    RealSimulate,
}
