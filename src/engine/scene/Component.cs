namespace Marvolen.Engine.Scene;

/// <summary>A child that adds behaviour to the node it is put on, and takes no room in a row or column.</summary>
public abstract class Component : Node
{
    protected Component() => Floats = true;

    protected Node Owner => Parent ?? throw new InvalidOperationException($"{Name} has not been added to a node.");
}
