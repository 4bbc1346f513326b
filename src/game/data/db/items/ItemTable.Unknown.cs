using Tavrino.ConfigModels;
using Tavrino.Configs;

namespace Tavrino.DB;

public sealed partial class ItemTable
{
    /// <summary>
    /// Drops the stacks and the owed rewards of a prop that this build has no entry for. The tables that decided them
    /// need not be this start's (a download since replaced or refused, an older build), and nothing could show, count
    /// or pay them; the rest keep their order. Without a loaded table of props, nothing is judged.
    /// </summary>
    protected override IEnumerable<string> MendLoaded()
    {
        if (!PropConfigAccessor.INSTANCE.IsLoaded) return [];

        List<string> notes = [];
        DropUnknown(Record.ownItemList, nameof(ItemRecord.ownItemList), stack => (stack.type, stack.id), notes);
        DropUnknown(Record.owedList, nameof(ItemRecord.owedList), owed => (owed.type, owed.id), notes);
        return notes;
    }

    private static void DropUnknown<T>(
        List<T> list, string name, Func<T, (ItemType Type, int Id)> names, List<string> notes)
    {
        for (int i = 0, found = 0; i < list.Count; found++)
        {
            var (type, id) = names(list[i]);
            if (IsKnown(type, id))
            {
                i++;
                continue;
            }

            notes.Add($"{name}[{found}] ({list[i]}), a {type} that this build does not know, dropped");
            list.RemoveAt(i);
        }
    }

    private static bool IsKnown(ItemType type, int id) =>
        type != ItemType.PROP || PropConfigAccessor.INSTANCE.GetConfig(id) is not null;
}
