namespace Marvolen.Engine.Input;

/// <summary>One moment of a press, in screen units.</summary>
/// <param name="Delta">The movement since the last event of this drag.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
