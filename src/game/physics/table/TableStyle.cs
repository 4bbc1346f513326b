namespace Tavrino.PlayCore.Physics;

/// <summary>One look of a table: its cloth and its wood.</summary>
/// <param name="TableHue">How far the cloth is turned from green round the colour wheel, in degrees.</param>
/// <param name="WoodTexPath">The key of the wood's texture; empty for none.</param>
/// <param name="WoodTile">How often the texture repeats, along and across a rail, against its natural size.</param>
public readonly record struct TableStyle(int id, float TableHue, string WoodTexPath, Colour WoodColor, Vector2 WoodTile)
{
    /// <summary>The look of a table that has been given no style.</summary>
    public static readonly TableStyle Plain = new(0, 0, "table/wood-straight", Colour.Rgb(0xCC7238), Vector2.One);
}
