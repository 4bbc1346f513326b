namespace Framework.Utilities;

/// <summary>Lets a node schedule work that ends when the node does.</summary>
public static class NodeScheduling
{
    /// <summary>Repeats a callback until the node is destroyed or the task, by the id answered, is deleted.</summary>
    public static int Every(this Node node, float milliseconds, Action callback)
    {
        var id = GameTaskMgr.instance.AddTimeTask(callback, milliseconds, GameTaskMgr.Forever);
        node.Destroyed += () => GameTaskMgr.DeleteTask(id);
        return id;
    }
}
