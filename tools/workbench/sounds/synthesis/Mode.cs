namespace Marvolen.Workbench.Sounds;

/// <summary>One resonance of a struck body.</summary>
/// <param name="Ratio">Its frequency as a multiple of the body's pitch.</param>
/// <param name="Decay">The seconds in which it falls to 1/e of its level.</param>
internal readonly record struct Mode(double Ratio, double Level, double Decay);
