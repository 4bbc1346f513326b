namespace Marvolen.Engine.Bodies;

/// <summary>Anything in a <see cref="World"/> that a body can meet or a cast can find.</summary>
public abstract class Collider
{
    /// <summary>A number from 0 to 31; a mask selects it by the bit of that number.</summary>
    public int Layer { get; set; }

    public string Tag { get; init; } = "";

    public Surface Surface { get; init; }

    /// <summary>The object that this collider stands for.</summary>
    public object? Owner { get; init; }

    internal bool IsIn(int mask) => (mask & (1 << Layer)) != 0;
}
