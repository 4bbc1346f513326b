/*
 * Names the events as string constants that serve as dictionary keys in the bus's tables. A key is
 * matched whole and by case, so the groups and prefixes order the list but have no effect on
 * delivery. Nothing here records the argument types of a tag: dispatcher and listener have to use
 * the same ones, because another signature leads to another table and the dispatch then passes by
 * without an error. Values must stay distinct, since two constants with one value would name one
 * event.
 */
namespace Framework.Events;

/// <summary>The tags under which events travel on the <see cref="EventBus"/>.</summary>
public static class EventTags
{
    // Application and scene
    public const string ApplicationPauseTimeout = nameof(ApplicationPauseTimeout);
    /// <summary>
    /// nameof makes the value the constant's own name, here "LoadSceneStart", so renaming the
    /// constant changes the key too. Code that uses the constant follows the change, but a tag
    /// typed as text does not.
    /// </summary>
    public const string LoadSceneStart = nameof(LoadSceneStart);
    public const string LoadSceneProgress = nameof(LoadSceneProgress);
    public const string LoadSceneFailed = nameof(LoadSceneFailed);
    /// <summary>
    /// Success and failure are separate keys, so code that waits for either outcome needs a
    /// subscription to each.
    /// </summary>
    public const string LoadSceneSuccess = nameof(LoadSceneSuccess);
    public const string AssetsUpdated = nameof(AssetsUpdated);
    public const string BlockMainPanelInput = nameof(BlockMainPanelInput);
    public const string UserAvatarChanged = nameof(UserAvatarChanged);
    public const string SelectedLangChanged = nameof(SelectedLangChanged);

    /// <summary>The disk refused a save; the game keeps what it has in memory and tries again.</summary>
    public const string DataSaveFailed = nameof(DataSaveFailed);

    // Battle facts
    public const string BattleWhiteBallPosValidChange = nameof(BattleWhiteBallPosValidChange);
    /// <summary>
    /// A const is copied into the assemblies that use it when they are compiled. After a change of
    /// value they must all be rebuilt, or dispatcher and listener could hold different keys.
    /// </summary>
    public const string BattleStateChange = nameof(BattleStateChange);
    public const string BattleTimeUp = nameof(BattleTimeUp);
    public const string BattleTimeTick = nameof(BattleTimeTick);
    public const string BattleHpChange = nameof(BattleHpChange);
    public const string BattlePocketBall = nameof(BattlePocketBall);
    public const string BattleShotHit = nameof(BattleShotHit);
    public const string BattleBallLeftChange = nameof(BattleBallLeftChange);
    public const string BattleBallEnumSelect = nameof(BattleBallEnumSelect);
    public const string BattleFoulState = nameof(BattleFoulState);
    public const string BattleScoreChange = nameof(BattleScoreChange);
    public const string BattleStarChange = nameof(BattleStarChange);
    public const string BattleComboChange = nameof(BattleComboChange);
    public const string BattleRoundPocketBallChange = nameof(BattleRoundPocketBallChange);
    public const string BattlePityTrigger = nameof(BattlePityTrigger);
    public const string BattleStart = nameof(BattleStart);
    public const string BattleBallCollisionBall = nameof(BattleBallCollisionBall);
    public const string BattleBallCollisionBorder = nameof(BattleBallCollisionBorder);
    public const string BattleNormalWin = nameof(BattleNormalWin);
    public const string BattleNormalLose = nameof(BattleNormalLose);
    public const string BattleCallPocketStart = nameof(BattleCallPocketStart);
    public const string BattleCallPocketEnd = nameof(BattleCallPocketEnd);
    public const string BattleCueClickDown = nameof(BattleCueClickDown);

    // Shot controls and battle screen
    public const string UIBattlePowerChange = nameof(UIBattlePowerChange);
    public const string UIBattleDegreeChange = nameof(UIBattleDegreeChange);
    public const string UIBattleWhiteBallMove = nameof(UIBattleWhiteBallMove);
    public const string UIBattleAimChange = nameof(UIBattleAimChange);
    public const string UIBattleAimAbleChange = nameof(UIBattleAimAbleChange);
    public const string UIBattleSpinChange = nameof(UIBattleSpinChange);
    /// <summary>
    /// The bus does not link this tag to BattleCallPocketStart or BattleCallPocketEnd; a listener
    /// to one hears nothing of the others.
    /// </summary>
    public const string UIBattleCallPocket = nameof(UIBattleCallPocket);
    public const string UIBattleShoot = nameof(UIBattleShoot);
    public const string UIBattleReplay = nameof(UIBattleReplay);
    public const string UIBattleFreeBallChange = nameof(UIBattleFreeBallChange);
    public const string UIBattleShootResult = nameof(UIBattleShootResult);
    public const string UIBattleLuckyShotGameStart = nameof(UIBattleLuckyShotGameStart);
    public const string UIBattleRefreshLuckyShotData = nameof(UIBattleRefreshLuckyShotData);
    public const string UIBattleQuit = nameof(UIBattleQuit);
    /// <summary>
    /// The value is written out and differs from the constant's name. A search for the tag's text
    /// has to look for "UIPlayFunctionStateChange", and renaming the constant leaves the key as it
    /// is, unlike the nameof tags.
    /// </summary>
    public const string UIBattleFunctionStateChange = "UIPlayFunctionStateChange";

    // Displayed values
    public const string UICoinChange = nameof(UICoinChange);
    /// <summary>
    /// If UICoinChange and UIEnergyChange are both dispatched with one int, both lie in
    /// BusTable&lt;int&gt; under two keys, so equal argument types do not mix their listeners.
    /// </summary>
    public const string UIEnergyChange = nameof(UIEnergyChange);
    public const string UICrownChange = nameof(UICrownChange);
    public const string UIStarChange = nameof(UIStarChange);
    public const string UIGetEnergyCallback = nameof(UIGetEnergyCallback);
    public const string UIPropCountChange = nameof(UIPropCountChange);
    public const string UIItemCountChange = nameof(UIItemCountChange);
    public const string UIRollBackCountChange = nameof(UIRollBackCountChange);
    public const string UIRefreshHomeView = nameof(UIRefreshHomeView);

    // Socket messages
    public const string NULL = "NET_MSG_NULL";
    /// <summary>
    /// Upper case is part of the key: a tag built from text as "push_kick" finds no event, and its
    /// dispatch does nothing.
    /// </summary>
    public const string PUSH_KICK = nameof(PUSH_KICK);
    public const string RESP_LOGIN = nameof(RESP_LOGIN);
    public const string PUSH_MATCH = nameof(PUSH_MATCH);
    public const string PUSH_ROBOT = nameof(PUSH_ROBOT);
    public const string PUSH_FORWARD = nameof(PUSH_FORWARD);
    public const string PUSH_QUIT = nameof(PUSH_QUIT);
    public const string PUSH_PREPARE = nameof(PUSH_PREPARE);
    public const string PUSH_NEXT_SHOOT = nameof(PUSH_NEXT_SHOOT);
    public const string PUSH_FINISH = nameof(PUSH_FINISH);
    public const string PUSH_AGAIN = nameof(PUSH_AGAIN);
    public const string PUSH_SHOOT = nameof(PUSH_SHOOT);
    public const string PUSH_JOIN = nameof(PUSH_JOIN);
    public const string PUSH_TIMEOUT = nameof(PUSH_TIMEOUT);
    public const string PUSH_CHANGE_CUE = nameof(PUSH_CHANGE_CUE);
    public const string PUSH_WHITE_BALL_POS = nameof(PUSH_WHITE_BALL_POS);
    public const string PUSH_RESULT_DATA = nameof(PUSH_RESULT_DATA);
    public const string PUSH_ROOM_CLOSE = nameof(PUSH_ROOM_CLOSE);
    public const string PUSH_CALL_POCKET = nameof(PUSH_CALL_POCKET);
    public const string FORWARD_AIM_CHANGE = nameof(FORWARD_AIM_CHANGE);
    public const string FORWARD_SPIN_CHANGE = nameof(FORWARD_SPIN_CHANGE);
    public const string FORWARD_SYNC_KEYFRAME = nameof(FORWARD_SYNC_KEYFRAME);
    /// <summary>
    /// RESP_MATCH and PUSH_MATCH differ only in their prefix yet are independent. Handling both
    /// takes two subscriptions, and ending one leaves the other in force.
    /// </summary>
    public const string RESP_MATCH = nameof(RESP_MATCH);
    public const string RESP_ALIVE = nameof(RESP_ALIVE);
    public const string RESP_PREPARE = nameof(RESP_PREPARE);
    public const string RESP_FORWARD = nameof(RESP_FORWARD);
    public const string RESP_SHOOT = nameof(RESP_SHOOT);
    public const string RESP_SHOOT_RESULT = nameof(RESP_SHOOT_RESULT);
    public const string RESP_QUIT = nameof(RESP_QUIT);
    public const string RESP_AGAIN = nameof(RESP_AGAIN);
    public const string RESP_CANCEL_MATCH = nameof(RESP_CANCEL_MATCH);
    public const string RESP_RECONNECT = nameof(RESP_RECONNECT);
    public const string RESP_CHANGE_CUE = nameof(RESP_CHANGE_CUE);
    public const string RESP_SET_WHITE_BALL_POS = nameof(RESP_SET_WHITE_BALL_POS);
    public const string RESP_CALL_POCKET = nameof(RESP_CALL_POCKET);
    public const string RESP_ERROR = nameof(RESP_ERROR);

    // Sound
    public const string Audio_SOUND_STATE_CHANGE = nameof(Audio_SOUND_STATE_CHANGE);
    public const string Audio_BGM_STATE_CHANGE = nameof(Audio_BGM_STATE_CHANGE);
    public const string Audio_Background = nameof(Audio_Background);
    public const string Audio_StopBackground = nameof(Audio_StopBackground);
    public const string Audio_BtnClick = nameof(Audio_BtnClick);
    public const string Audio_GetStarsInLevelItem = nameof(Audio_GetStarsInLevelItem);
    public const string Audio_GetCrownInLevelItem = nameof(Audio_GetCrownInLevelItem);
    public const string Audio_UnlockLevel = nameof(Audio_UnlockLevel);
    /// <summary>
    /// The key is the literal "Audio_OpenSettlemenView", not the constant's name, so putting nameof
    /// here would change it. Text that names this tag has to match the literal letter for letter.
    /// </summary>
    public const string Audio_OpenSettlementView = "Audio_OpenSettlemenView";
    public const string Audio_SettlementViewBg = nameof(Audio_SettlementViewBg);
    public const string Audio_Love2Stars = nameof(Audio_Love2Stars);
    public const string Audio_UnlockLeague = nameof(Audio_UnlockLeague);
    public const string Audio_GetProp = nameof(Audio_GetProp);
    public const string Audio_RollBack = nameof(Audio_RollBack);
    /// <summary>
    /// Has to be dispatched by itself: a dispatch of Audio_RollBack does not reach this tag's
    /// listeners, though the names begin alike.
    /// </summary>
    public const string Audio_RollBack_Stop = nameof(Audio_RollBack_Stop);
    public const string Audio_Chest_DropAndOpen = nameof(Audio_Chest_DropAndOpen);
    public const string Audio_Chest_ShowAll = nameof(Audio_Chest_ShowAll);
    public const string Audio_Chest_ShowSingle = nameof(Audio_Chest_ShowSingle);
    public const string Audio_Spin_Play = nameof(Audio_Spin_Play);
    public const string Audio_Spin_Reward = nameof(Audio_Spin_Reward);

    // Clock and application state
    public const string ON_GAME_PAUSE = nameof(ON_GAME_PAUSE);
    public const string ON_GAME_RESUME = nameof(ON_GAME_RESUME);
    /// <summary>
    /// The key is "ON_NET_TIME_CHANGE", without STATE. A new constant of that name defined with
    /// nameof would take the same value and share this event's listeners wherever the argument
    /// types agree.
    /// </summary>
    public const string ON_NET_TIME_STATE_CHANGE = "ON_NET_TIME_CHANGE";
    public const string ON_HOUR_CHANGE = nameof(ON_HOUR_CHANGE);
    /// <summary>
    /// The bus stores no past dispatch, so a listener that subscribes after this tag was dispatched
    /// hears nothing until the next dispatch.
    /// </summary>
    public const string ON_DAY_CHANGE = nameof(ON_DAY_CHANGE);
}
