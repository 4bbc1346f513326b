using Tavrino.ConfigModels;
using Tavrino.DB;

namespace Tavrino.PlayCore.Props;

// The props that a level offers, and those that it begins with.
public sealed partial class PropSystem
{
    private List<PropType> offered = [];
    private List<PropType> startProps = [];
    private List<PropType> gifts = [];
    private bool isUsingStartProps;

    /// <summary>The props on this battle's prop bar.</summary>
    public static List<PropType> levelActiveList => INSTANCE.offered;

    /// <summary>The props to use, in order, when the battle begins.</summary>
    public static List<PropType> levelStartUseList => INSTANCE.startProps;

    /// <summary>The level's gifts. They last until the way home, so a replay has them again.</summary>
    public static List<PropType> levelGiftList => INSTANCE.gifts;

    public static void InitLevelPropActiveList(IEnumerable<PropType> types) => INSTANCE.offered = [.. types];

    public static void AddLevelPropActiveList(PropType type) => levelActiveList.Add(type);

    public static void ClearLevelPropActiveList() => INSTANCE.offered = [];

    public static void RefreshGiftProp(List<PropType> types) => INSTANCE.gifts = types;

    public static void ClearGiftProp() => INSTANCE.gifts = [];

    public static bool CheckLevelStartHadProp(PropType type) => levelStartUseList.Contains(type);

    /// <summary>False when the prop is on the list already.</summary>
    public static bool AddPropToLevelStart(PropType type)
    {
        if (CheckLevelStartHadProp(type)) return false;

        levelStartUseList.Add(type);
        return true;
    }

    /// <summary>
    /// Takes the price of a prop for the next battle, and saves it at once with the coins that it holds for the prop.
    /// False when the coins do not reach it.
    /// </summary>
    public static bool PayForStartProp(int price)
    {
        if (!DataBase.Item.PayForStartProp(price)) return false;

        DataBase.SaveNow();
        return true;
    }

    /// <summary>The list is not saved, so quitting gives back the coins of props that no battle has taken.</summary>
    public static void RefundStartProps() => DataBase.Item.RefundStartProps();

    public static bool RemovePropFromLevelStart(PropType type) => levelStartUseList.Remove(type);

    public static void ClearLevelStartUseList() => INSTANCE.startProps = [];

    public static void ReAddGiftPropToLevelStart()
    {
        foreach (var gift in levelGiftList) AddPropToLevelStart(gift);
    }

    public static void OnGoHome()
    {
        ClearGiftProp();
        ClearLevelPropActiveList();
    }

    /// <summary>Uses the chosen props and then the gifts, one after another.</summary>
    public static async Task OnBattleStart()
    {
        ReAddGiftPropToLevelStart();
        DataBase.Item.StartPropsTaken();
        INSTANCE.isUsingStartProps = true;
        await UseStartPropsFrom(0);
        INSTANCE.isUsingStartProps = false;
        ClearLevelStartUseList();
    }

    private static async Task UseStartPropsFrom(int index)
    {
        if (index >= levelStartUseList.Count) return;

        var rest = Task.CompletedTask;
        var listener = new PropListener { onUseProcessEnd = _ => rest = UseStartPropsFrom(index + 1) };
        await Use(levelStartUseList[index], UsePropChannel.LEVEL_START_GIFT, listener);
        await rest;
    }
}
