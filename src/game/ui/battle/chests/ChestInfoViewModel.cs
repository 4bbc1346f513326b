using Tavrino.ConfigModels;

namespace Tavrino.UI.Settlement;

/// <summary>The chest to describe, and what it takes to fill it.</summary>
public sealed class ChestInfoViewModel : ViewModel
{
    public ChestType chestType { get; init; }

    public int maxValue { get; init; }
}
