namespace Velmira;

/// <summary>The application's hooks: what happens when the window loses or regains focus and when the game closes.</summary>
public sealed partial class App : MonoSingleton<App>
{
    public Action<bool>? callback;

    // Focus changes before the first frame would save a scene that has not loaded its park yet.
    bool started;

    protected override void OnStart()
    {
        started = true;
        EventManager.Instance.AddEvent<string>(EventKey.EventLoadAssetBundle, OnLoadAssetBundle);
    }

    protected override void OnDestroy()
    {
        if (started && EventManager.Instance.Exists())
            EventManager.Instance.DelEvent<string>(EventKey.EventLoadAssetBundle, OnLoadAssetBundle);
    }

    public void OnLoadAssetBundle(string name) { }

    public void OnUpdateLoadProgress(float progress) { }

    public void OnSuccess(bool flag) { }

    protected override void OnFocusChanged(bool hasFocus)
    {
        callback = OnSuccess;
        callback(false);
        if (!started)
            return;
        if (hasFocus)
            CatchUp();
        else
            Leave();
    }

    // Closing the window usually happens with focus, and the timers are live then: catching up would put stale saved
    // copies over them. Only a game that closes while away has time to catch up on.
    protected override void OnQuit()
    {
        if (!started)
            return;
        if (!Stage.HasFocus)
            CatchUp();
        Leave(logUnlimitedEnergy: true);
    }

    /// <summary>The energy and the buildings' income catch up on the time away.</summary>
    static void CatchUp()
    {
        if (!MainEnegy.Instance.Exists())
            return;
        MainEnegy.Instance.TakeTimes();
        MainEnegy.Instance.SaveTimes();
        if (MainLayer.Instance.Exists())
            MainLayer.Instance._mainEnegy?.InitInfo();
        if (BuildingRootManager.Instance.Exists())
            BuildingRootManager.Instance.InitInfo();
    }

    /// <summary>Stamps the time of leaving and writes the save, the park planes and the path grid; a failed write does not stop the others.</summary>
    static void Leave(bool logUnlimitedEnergy = false)
    {
        var save = AppData.Instance;
        // The energy timers stand still while the hub is hidden, in a level above all; the time since they were last current
        // is charged now, once, as a level's own way out charges it, or the next start-up would never see it.
        EnergyClock.CatchUp(save);
        uint now = Utils.GetDateTime(Clock.Now);
        save.parkOutTime = now;
        if (MainEnegy.Instance.Exists() && MainEnegy.Instance.FullRecoverTime != 0)
        {
            save.enegyOutTime = now;
            if (logUnlimitedEnergy)
                Log.Error($"enegyOutTime:{save.enegyOutTime}");
        }
        save.gamesOutTime = now;
        save.SaveData();
        if (PlaneRootManager.Instance.Exists())
            Log.Guard(PlaneRootManager.Instance.WriteMapsDataToJson);
        if (APathManager.Instance.Exists())
            Log.Guard(APathManager.Instance.SaveGraphData);
    }
}

/// <summary>Forces a memory collection every so many frames, when switched on.</summary>
public sealed partial class MyGC : Component
{
    public bool isActiveGC;
    public int GCfreamNum = 100;
    public float timer;

    protected override void OnTick()
    {
        if (!isActiveGC)
            return;
        if (++timer > GCfreamNum)
        {
            timer = 0;
            MyGcCollect();
        }
    }

    public void MyGcCollect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
}

/// <summary>Moves its object down out of the screen's unsafe band.</summary>
public sealed partial class AdapterSafeArea : Component
{
    protected override void OnStart()
    {
        var position = Node.LocalPosition;
        Node.LocalPosition = new Vector3(position.X, position.Y - UIManager.Instance.top, 0);
    }
}

/// <summary>Receives the events of the hub's opening cut-scene clip "KaiChang".</summary>
public sealed partial class KaiChangScript : Component
{
    public const string ClipName = "KaiChang";

    public void SetCamera1() => MainLayer.Instance.SetCamera1();

    public void SetCamera() => MainLayer.Instance.SetCameraAndMove();

    public void ShowQipao1()
    {
        MainLayer.Instance.ShowQipao1();
        SoundManager.Instance.Play(SoundId.TrafficJam);
    }

    public void ShowQipao2()
    {
        MainLayer.Instance.ShowQipao2();
        SoundManager.Instance.Play(SoundId.Birds);
    }

    public void ShowQipao3() => MainLayer.Instance.ShowQipao3();

    public void HideQipao() => MainLayer.Instance.HideQipao();
}
