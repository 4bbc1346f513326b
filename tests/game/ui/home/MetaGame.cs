using Marvolen.Companion;
using Newtonsoft.Json.Linq;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;

namespace Marvolen.Tests.Game.UI.Home;

/// <summary>What the tests of the home screen's pop-ups do and look at.</summary>
internal static class MetaGame
{
    public static DefaultConfigModel Tuning => Config.GetDefConfModel();

    public static int Coins => DataBase.Item.GetCoinCount();

    public static int Owned(ItemType type, int id) => DataBase.Item.GetItemData(type, id)?.count ?? 0;

    extension(Player game)
    {
        /// <summary>Taps something, and at once the same place again.</summary>
        public Player DoubleTap(string what)
        {
            game.Tap(what).TapAt(game.Host.Input.Position);
            return game;
        }

        /// <summary>Taps something that asks for an advert, and leaves the advert before its reward.</summary>
        public Player TapAndSkipAdvert(string what) =>
            game.Tap(what).Tap(AdvertCard.CloseButtonName).WaitUntilGone<AdvertCard>();

        /// <summary>The data of the analytics events of one name so far, oldest first.</summary>
        public List<JToken> Reported(string eventName)
        {
            using var file = new StreamReader(new FileStream(
                game.Host.Storage.PathOf(EventHelper.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            var lines = file.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse);
            return [.. lines.Where(line => (string?)line["name"] == eventName).Select(line => line["data"]!)];
        }

        /// <summary>How the last start pop-up was left: its props, those from adverts, and the button.</summary>
        public string LastStartReport()
        {
            var report = game.Reported("zuv_dungeon_prepare_view")[^1];
            return $"{report["activePropList"]} {report["adPropList"]} {report["clickButton"]}";
        }

        /// <summary>The view and the extra text of each reported click on a button.</summary>
        public string[] Clicks(string button) =>
        [
            .. game.Reported("zuv_button_click")
                .Where(click => (string?)click["buttonName"] == button)
                .Select(click => $"{click["viewId"]} {click["extra"]}"),
        ];
    }
}
