namespace Velmira;

public sealed partial class PlayerControl
{
    const float LoseDelay = 3;
    const int StoryLastCar = 13, CameraLevel0 = 0, CameraLevel3 = 3;

    /// <summary>A car reached the barrier: it is counted out once, and the last one books the pass.</summary>
    public void CarOut(CarItem car, Node exit)
    {
        if (car.counted)
            return;
        car.counted = true;
        var save = AppData.Instance;
        var screen = ParkingLayer._instance;
        switch (save._plotIndex)
        {
            case StoryFirstCar:
                screen?.Talk(6, isTwo: false);
                save._plotIndex = StorySecondCar;
                break;
            case StorySecondCar:
                screen?.Talk(7, isTwo: false);
                save._plotIndex = PassedStoryStep;
                screen?.HintSent();
                break;
            default:
                screen?.HintSent();
                break;
        }
        SoundManager.Instance.Play(SoundId.Bling);
        if (exit.Children.Count > 0)
            exit.Children[0].TryGet<Railing>()?.UpInit();
        carNum--;
        var anchor = exit.Children.Count > 0 && exit.Children[0].Children.Count > 0 ? exit.Children[0].Children[0] : exit;
        EffectPool.instance?.ShowFace(anchor, happy: true);
        if (carNum < 1 && isPass)
            BookPass();
    }

    /// <summary>A moving car ran into the granny: the police come and the level is lost three seconds later.</summary>
    public void HitGranny(CarItem car, ObsItem granny)
    {
        if (isOver)
            return;
        isOver = true;
        isMove_Jinche = true;
        SoundManager.Instance.PoliceCar?.SetActive(true);
        Log.Info("撞到老奶奶，游戏失败....");
        car.StopMove();
        granny.GrannyPlay(car.Node);
        gameStart = false;
        var screen = ParkingLayer._instance;
        if (screen is null)
            return;
        screen.isTimes = false;
        screen.Later(LoseDelay, screen.LoseCallback);
        screen.ReturnBtn.Interactable = false;
    }

    /// <summary>The last car is out: celebrate, put the park camera where the hub wants it, advance the level and show the result.</summary>
    public void BookPass()
    {
        if (isOver)
            return;
        isOver = true;
        road?.ShowEffect();
        var save = AppData.Instance;
        int passed = save.eliminateLevel;
        if (passed is CameraLevel0 or CameraLevel3 && CameraManager.Instance.Exists())
        {
            var park = CameraManager.Instance;
            park.CameraRoot.Position = passed == CameraLevel0 ? new Vector3(-35, 0, -20) : new Vector3(-2.5f, 0, -2);
            park.WorldCameraObj.LocalPosition = park.OriPos;
        }
        ParkingManager.instance.isShow = true;
        SoundManager.Instance.Play(SoundId.Confetti);
        SoundManager.Instance.Play(SoundId.Parking_Win);
        Log.Info("过关...");
        AdvanceLevel(save);
        var screen = ParkingLayer._instance;
        screen?.PassSet();
        screen?.Run(screen.Success());
        if (screen is not null)
            screen.ReturnBtn.Interactable = false;
        if (save._plotIndex == StoryLastCar && save.eliminateLevel == CameraLevel3 && CameraManager.Instance.Exists())
        {
            var park = CameraManager.Instance;
            park.WorldCameraObj.LocalPosition = park.OriPos;
            park.CameraRoot.LocalPosition = new Vector3(0, 0, -5);
        }
    }

    /// <summary>The level counts as passed: the energy point comes back, the level moves on, from the last back to the first, and its coins are owed.</summary>
    public void AdvanceLevel(AppData save)
    {
        isPass = true;
        if (save.FullRecoverTime == 0)
            MainEnegy.Instance.GiveBack();
        save.eliminateLevel++;
        save.showPoint++;
        if (save.eliminateLevel > save._maxPoint)
            save.eliminateLevel = 0;
        ParkingLayer._instance?.OweCoins();
    }
}
