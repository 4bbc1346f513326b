namespace Marvolen.Engine.Storage;

/// <summary>What stands at a name of a folder, a link taken as itself rather than as what it leads to.</summary>
public enum EntryKind
{
    None,
    File,
    Directory,
    Link,
    Pipe,
    Device,
    Socket,
}
