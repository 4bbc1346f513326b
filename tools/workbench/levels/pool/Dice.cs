/*
 * Adds ranges, odds and picks to Random, at one draw a call.
 */
namespace Marvolen.Workbench.Levels;

/// <summary>The choices that a generator makes.</summary>
internal static class Dice
{
    public static float Between(this Random random, float least, float most) =>
        float.Lerp(least, most, random.NextSingle());

    public static bool Chance(this Random random, double share) => random.NextDouble() < share;

    /// <summary>
    /// Repeating a choice raises its odds; an empty list throws.
    /// </summary>
    public static T OneOf<T>(this Random random, params IReadOnlyList<T> choices) =>
        choices[random.Next(choices.Count)];
}
