// The values are stored in saves, tables and level files: append members, never reorder them.
namespace Velmira.Enums;

/// <summary>The screens.</summary>
public enum LayerId
{
    NoneLayer, SplashLayer, MainLayer, GameLayer, ResultLayer, SceneLayer, LoadLayer, OfficeLayer, DressLayer, ParkingLayer,
}

/// <summary>The dialogs.</summary>
public enum DlgId
{
    NoneDlg, ExitDlg, RankDlg, NoticeDlg, RebuildDlg, SettingDlg, ShopDlg, TipDlg, CollectDlg, SceneTips, GiftDlg, UpgradeDlg,
    StoreDlg, BubbleDlg, UpPeopleDlg, DressDlg, GetRewardDlg, CardDlg, GmDlg, TalkDlg, PropShopDlg, GiftPoolDlg, FirstBuyDlg,
    NoMoneyDlg, MapRewardDlg, FreeDiaDlg, DaySevenDlg, SlyderDlg, AchievementDlg, GetAllCoinDlg, PreferDlg, PropBuyDlg,
    TouristDlg,
}

/// <summary>Every sound of the game; the baked clip has the member's name.</summary>
public enum SoundId
{
    SoundMain, UIBtn, Car_click, Car_in, Click, Click2, Grass_in, Snow_in, Barrier_up, Smog_on, Smog_off, Repair, Point,
    Point_special, Heli, Train_on, Train_move1, Train_move2, Train_out, Win, Lose, Star1, Star2, Star3, Car_out1, Car_out2,
    Car_out3, Car_out4, Car_out5, Car_out6, Car_out7, Car_out8, Car_out9, Match3_1, Match3_2, Match3_3, Match3_4, Match3_5,
    Match3_6, Match3_7, Match3_8, Match3_9, Match4, Match5, UI_in, UI_out, CrossBomb, SmallBomb, RainbowCreate, Move_turn,
    Final_fall_loop, Final_win_coin, Exchange_1, Exchange_2, Crane, Trailer, Coin_collect, Garage_Open, Crystal_appears,
    Energy_trail, Coin_Result, SoundGame, yes, good, great, wonderful, fantastic, excellent, add_Moves, bounce_buy, lose_Aixin,
    falls, PickUp, PutDown, Start_curtain, Close_curtain, Diamond, Level_up, Work_back, Work_check, New_unlock, Heart_start,
    Music_Office, City_up, Bling, Car_drift, Car_engine, Car_hit, CarHorn, Confetti, Parking_Win, Parking_Fail, GetGift,
    PoliceCar, StoryMusic, Farmer_1, Farmer_2, Nurse_1, Nurse_2, Police_1, Police_2, Singsingstar_1, Singsingstar_2, Sushi_1,
    Sushi_2, Volleyball_1, Volleyball_2, Birds, TrafficJam, HammerAndHouse, ReduceCoin, addExp, CoinsCollect, GoodJob,
    HouseIsGone, StorybusGo, StorybusOpen, StoryCloseDoor, StoryDing, StoryCamera, StoryPark, StoryBGM, CollectLock, CollectBack,
    CollectPut, CollectSong, CollectSelect, BattleComplete, Broom, GetCoins, GetDaimond, GetPops, GetRole, RoleOut, Timer,
    SlyXuneng, SlyBaokai,
}

/// <summary>Which kind of channel plays a sound.</summary>
public enum SoundType
{
    SoundMusic, SoundEffect,
}

/// <summary>The thirty buildings; the value indexes the per-building lists of the save.</summary>
public enum BuildingType
{
    ChairTree, Swing, ToyStore, WaitingSeat, Flowerbed, CoffeeShop, Machine, Roserush, SupperBumperCar, BalloonStore,
    SupperRabbitGarden, HotDogDian, Marshmallow, SunRest, DrinkStore, Slide, SpinningFying, Racing, Pool, Seesaw, RadishShop,
    Chair, DecorTree_2, DecorTree_3, DecorTree_4, DecorTree_5, GoKard, SkyWheel, HydrogenBall, WatchTower,
}

/// <summary>What a task of the hub counts.</summary>
public enum TaskType
{
    PassPoint, Build, BuildProfit, RelcokPeople, Patrol, PatrolReward, UpPeople, UpHome, RelockNewpark, RelockSpinningFying,
    RelockSupperBumperCar, ChangeCloth, AdPatrolsTime, RelockCloth,
}

/// <summary>Whether the park's layout is being edited.</summary>
public enum GameState
{
    Build, Normal,
}

/// <summary>Whether one building is being placed.</summary>
public enum BuildState
{
    Build, Normal,
}

/// <summary>The park's map planes.</summary>
public enum PlaneItemName
{
    Default1, Default2, Default3, Default4,
}

/// <summary>What the park camera is doing.</summary>
public enum CameraStatus
{
    NONE, SWIPE, INTERTIA, AUTOMOVE, BUILDING,
}

/// <summary>What a price is paid in.</summary>
public enum CurrencyType
{
    Gold, Diamond,
}

/// <summary>The parking puzzle's car models.</summary>
public enum CarType
{
    Car1, Car2, Car3,
}

/// <summary>The parking puzzle's paints.</summary>
public enum CarColor
{
    color1, color2, color3, color4, color5, color6, color7, color8, color9, color10,
}

/// <summary>The axis along which a parked car drives.</summary>
public enum CarMoveDirection
{
    Horizontal, Vertical,
}

/// <summary>The way a parked car has been sent.</summary>
public enum CarMoveId
{
    Up, Down, Left, Right,
}

/// <summary>The parking puzzle's obstacles.</summary>
public enum ObsType
{
    Wall, Mailbox1, Mailbox2, Botany, Roadblocks1, Roadblocks2, Column, FireHydrant, Trash, Granny,
}

/// <summary>A parked car's bump clips, by name.</summary>
public enum CarAnimName
{
    left, right, front, back,
}

/// <summary>The tags of the parking puzzle's triggers.</summary>
public enum CheckType
{
    WaitTime, Up,
}

/// <summary>The tiles of the traffic board: six car colours, four gates, then task pieces, obstacles and booster cars.</summary>
public enum TrafficType
{
    CarRed, CarBlue, CarYellow, CarGreen, CarViolt, CarOrange, D, L, U, R, Flower, Triangle1, Triangle2, Triangle3, Ambulance,
    Fly, Train, Cabin, Snow, Turn, Repair, Grass, Smog, Handrail, Railing, Rainbow_car, Blasting_car, Trail_car, Relock,
}

/// <summary>A direction on the traffic board, clockwise from up.</summary>
public enum Dir
{
    None, U, R, D, L,
}

/// <summary>Whether a tile lets cars pass.</summary>
public enum PassType
{
    Yes, No,
}

/// <summary>The pooled popups of the traffic board.</summary>
public enum UIType
{
    add_score, desAnima, mapTip, roadTip, animaTip, praise_yes, praise_good, praise_great, praise_wonderful, praise_fantastic,
    praise_excellent,
}

/// <summary>The tint of a popup.</summary>
public enum ColorType
{
    red, bule, yellow, green, orange, violet, white,
}

/// <summary>The props used during a traffic level.</summary>
public enum PropType
{
    Exchange_Prop, Crane_Prop, Cross_Prop,
}

/// <summary>A staff member's job state.</summary>
public enum WorkType
{
    Lock, CanLock, Locked, Choose, Working, GetReward,
}

/// <summary>What a finished job pays.</summary>
public enum WorkingRewardType
{
    Coin, Dia, Enegy, Crane, Exchange, Cross, Self, Add5,
}

/// <summary>The office's chat scripts.</summary>
public enum TalkTyp
{
    Double_1, Six_1, Double_2, Three_1, Four_1, Three_2, Six_2, Three_3, Double_3, AdmisTalk1, AdmisTalk2, AdmisTalk3,
}

/// <summary>How the administrator walks.</summary>
public enum MoveType
{
    SelfMove, TargetMove,
}

/// <summary>What a staff level is paid in.</summary>
public enum PayType
{
    payCoin, payDia,
}

/// <summary>The kinds of advertisement; sent by name.</summary>
public enum AdType
{
    BANNER, VIDEO, SPLASH, INTERSTITIAL,
}

/// <summary>The events of the event bus.</summary>
public enum EventKey
{
    EventNone, EventLanguageChange, EventLoadAssetBundle, EventUpdateLoadProgress, EventRtest1, EventRtest2,
    EventIsUnlockShopPanel, EventIsHaveThisBuilding, EventShopLockTip, EventFreshLanguage,
}

/// <summary>Where a building's income bubble takes its money from.</summary>
public enum ProfitType
{
    BuildingProfit, ParkingProfit,
}
