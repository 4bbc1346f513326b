using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.NativeCore;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Shell;

namespace Marvolen.Workbench.Scenes;

/// <summary>Starts a battle straight from the text of a level map.</summary>
public sealed class GameTest(string mapAsset) : Node
{
    private const int SoundSources = 10;

    protected override void OnCreate() => Play().Detach();

    private async Task Play()
    {
        Host.TargetFrameRate = 60;

        // The configuration takes in the advert settings that the native start makes.
        await NativeMgr.Init();
        if (!await Config.Initialize()) throw new InvalidDataException("A configuration table is missing.");
        DataBase.Initialize();
        DataBase.Load();
        Add(new AudioEventProcessor());
        AudioManager.Init(SoundSources);

        await ResourceManager.Initialize();
        await ResourceManager.PreloadBattleRes();
        await BattleFactory.CreateBattle(MapLoader.ParseFromJsonString(mapAsset));
    }
}
