using Framework.DB;
using Tavrino.ConfigModels;

namespace Tavrino.DB;

/// <summary>
/// A reward that is decided and not yet shown to the player. It is stored with what it was won for, and paid into the
/// inventory once: as it is shown, or by the next start.
/// </summary>
public sealed class OwedItem
{
    [Vital]
    public OwedSource source;

    [Vital]
    public ItemType type;

    /// <summary>0 for coins and energy, and the configuration's id of a prop.</summary>
    [Between(0, int.MaxValue)]
    public int id;

    [Between(0, int.MaxValue)]
    public int count;

    public override string ToString() => $"{source}: {type} {id} x {count}";
}
