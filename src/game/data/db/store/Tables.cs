namespace Framework.DB;

/// <summary>The save tables; each enumerator is the name of its file.</summary>
public enum Tables
{
    User,
    System,
    Battle,
    Item,
    Ad,
    TimeFliter,
    ChestBox,
    Common,
    SevenSignIn,
}
