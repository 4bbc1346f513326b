/*
 * Draws a packaged table or the first map, a kind of damage and a seed, stores the damaged text as
 * a newer download and starts the data layer over it. A trial passes if the start still yields a
 * level order and the first map still loads with balls. Trials run on one thread, since rigs side
 * by side would share the static Config.
 */
using CsCheck;
using Marvolen.Workbench.Saves;
using Newtonsoft.Json;
using Tavrino.Configs;
using Tavrino.Map;

namespace Marvolen.Tests.Game.Data;

/// <summary>Downloaded copies of the tables and of a map, damaged at random, against the whole load.</summary>
public sealed class DamagedDownloadTests
{
    private const string FirstMap = "map_10_00_001";

    private static readonly string[] Assets = PackagedAssets();

    [Fact]
    public void NoDamageToADownloadedCopyStopsTheLoadOrAMap()
    {
        var damages = Gen.Enum<Damage>();
        Gen.Select(Gen.Int[0, Assets.Length - 1], damages, Gen.Int).Sample(
            (index, damage, seed) =>
            {
                var asset = Assets[index];
                using var rig = new DataRig();
                var text = rig.Host.Catalogue.Load<string>(asset);
                // A damage that does not fit this text ends the trial here, without a start, so
                // fewer than 60 draws may be checked.
                if (!Damaging.Fits(text, damage)) return;

                rig.Download(asset, Damaging.Apply(text, damage, new Random(seed)).Text).Start();

                Assert.NotEmpty(Config.GetLevelOrderList());
                Assert.NotEmpty(rig.Run(MapLoader.LoadMapInfo(FirstMap)).ball);
            },
            iter: 60,
            threads: 1);
    }

    /// <summary>The tables that loading reads from a download, and the first level's map.</summary>
    private static string[] PackagedAssets()
    {
        using var rig = new DataRig();
        var manifest = JsonConvert.DeserializeObject<AssetConfigModel>(rig.Host.Catalogue.Load<string>("asset-version"))!;
        return [.. manifest.items!
            .Where(item => item!.type == "excel" && item.name != ScriptConfigData.AssetKey)
            .Select(item => item!.name)
            .Append(FirstMap)];
    }
}
