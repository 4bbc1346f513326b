/*
 * Adds a LanguageItem for each code and keeps it, so that RefreshSelected can update the marks
 * without building the rows again.
 */
namespace Tavrino.UI.Setting;

/// <summary>One item for each language.</summary>
public sealed class LanguageList() : Column(Spacing.Medium)
{
    private readonly List<LanguageItem> itemList = [];

    public void SetItems(IEnumerable<string> langCodes)
    {
        // Appends to the rows already there; an empty sequence adds none.
        foreach (var code in langCodes)
        {
            var item = Add(new LanguageItem());
            item.Init(code);
            itemList.Add(item);
        }
    }

    public void RefreshSelected() => itemList.ForEach(item => item.RefreshSelected());
}
