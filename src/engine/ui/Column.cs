namespace Marvolen.Engine.UI;

/// <summary>Children from top to bottom.</summary>
public class Column(float gap = 0) : Stack(Vector2.UnitY, gap);
