/*
 * Gives developers two stored switches, buttons for coins, chests and unlocking, and the render
 * scale slider. The switches live in DataBase.System, not in the panel: toggling one or enabling
 * the panel calls ShowSwitches, which rebuilds both captions from the stored values.
 */
using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.UI.Components;
using Tavrino.UI.Settlement;

namespace Tavrino.UI.Setting;

/// <summary>The developers' shortcuts, behind the settings' version line in a development build.</summary>
public sealed class DebugPanel : Plate
{
    private const int GiftCoins = 1000;
    private const int StarChest = 1;
    private const int CrownChest = 2;

    private static readonly Vector2 Key = new(260, 52);

    private readonly KitButton skipAd;
    private readonly KitButton skipNetwork;

    public DebugPanel()
        : base(Skin.Plaque, Spacing.Medium)
    {
        // The two switches get no caption here; ShowSwitches writes it when the panel is enabled.
        skipAd = new KitButton(Palette.Berry, Key, OnSkipAdClick).Named("SkipAd");
        skipNetwork = new KitButton(Palette.Berry, Key, OnNetworkSkipClick).Named("SkipNetwork");
        Add(new Grid(columns: 2, Key + new Vector2(Spacing.Small))
        {
            skipAd,
            skipNetwork,
            Kit.SecondaryButton("Setting_StarChest", OnNormalBoxClick, Key),
            Kit.SecondaryButton("Setting_CrownChest", OnLegendBoxClick, Key),
            Kit.PrimaryButton("Setting_AddCoins", OnAddCoinClick, Key),
            Kit.DangerButton("Setting_UnlockAll", OneKeyUnlockAll, Key),
        });
        Add(new RenderScaleComponent(Spacing.ContentWidth));
    }

    private Label skipAdText => skipAd.Caption;

    private Label networkSkipText => skipNetwork.Caption;

    public void OnSkipAdClick()
    {
        // Exclusive or with true flips the stored flag; ShowSwitches must follow, or the caption
        // and the advert manager would miss the change.
        DataBase.System.SkipAd ^= true;
        ShowSwitches();
    }

    public void OnNetworkSkipClick()
    {
        DataBase.System.SkipNetwork ^= true;
        ShowSwitches();
    }

    public void OnAddCoinClick() => DataBase.Item.IncreaseCoin(GiftCoins);

    public void OneKeyUnlockAll()
    {
        DataBase.Battle.OneKeyUnlockAll();
        // The game is asked to quit straight after the unlock, so this key ends the session.
        Host.RequestQuit();
    }

    public void OnNormalBoxClick() => OpenChest(StarChest);

    public void OnLegendBoxClick() => OpenChest(CrownChest);

    protected override void OnEnable() => ShowSwitches();

    /// <summary>
    /// Opens the chest view without waiting for it; the type is 1 for the star chest and 2 for the
    /// crown chest.
    /// </summary>
    private static void OpenChest(int type) =>
        UIController.Open(ViewId.ChestPopView, new ChestViewModel { openChestType = type }).Detach();

    /// <summary>
    /// The words mean on and off. These captions are literal Chinese text, not terms like those of
    /// the other keys.
    /// </summary>
    private static string State(bool on) => on ? "开" : "关";

    private void ShowSwitches()
    {
        skipAdText.Text = $"跳过广告:{State(DataBase.System.SkipAd)}";
        networkSkipText.Text = $"不检查网络:{State(DataBase.System.SkipNetwork)}";
        // Runs on enabling too, so merely showing the panel refreshes the advert manager.
        AdMgr.RefreshAdMgr();
    }
}
