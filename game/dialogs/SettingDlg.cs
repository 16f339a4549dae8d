namespace Velmira;

/// <summary>Settings: music and effects, the three languages, the feedback mail, the version and the developer tool's switch.</summary>
public sealed partial class SettingDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    SettingDlg() { }

    /// <summary>The language of each language button, in button order.</summary>
    public readonly SystemLanguage[] lang = [SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional, SystemLanguage.English];

    public SoundManager? soundManager;
    public bool isInit;

    bool changing;

    static AppData AppData => AppData.Instance;

    protected override void OnActivate()
    {
        if (isInit)
            return;
        to_musicBg.IsOn = AppData.isMusicOn;
        to_musicEffect.IsOn = AppData.isEffectOn;
        isInit = true;
        FreshLuangeInfo();
    }

    public void OnToggleListener(Toggle toggle)
    {
        if (!isInit)
            return;
        DialogSteps.Click();
        soundManager ??= SoundManager.Instance;
        if (toggle.Node.Name == "Toggle_music")
            soundManager.isMusicOn = toggle.IsOn;
        else if (toggle.Node.Name == "Toggle_effect")
            AppData.isEffectOn = toggle.IsOn;
    }

    public void OnBtnListener(Node btn)
    {
        DialogSteps.Click();
        switch (btn.Name)
        {
            case "Button_exit":
                this.CloseAfterClip();
                break;
            case "Language0" or "Language1" or "Language2":
                ChangeLanguage(lang[btn.Name[^1] - '0']);
                break;
            case "Button_feedback":
                _nativeShareAndroid.OnConnect();
                break;
            case "Button_checkVersion":
                Log.Info($"Version of the runtime: {Settings.Current.version}");
                Log.Info("检测版本");
                break;
            case "Button_aboutGame":
                Log.Info("关于游戏:点击弹出游戏帮助界面,点击任意位置关闭界面.");
                break;
        }
    }

    // The texts change behind the loading card, a second after the tap; taps meanwhile wait for it.
    void ChangeLanguage(SystemLanguage language)
    {
        if (language == AppData.language || changing)
            return;
        changing = true;
        LoadingAciton.instance.Run(LoadingAciton.instance.SetLoad(() =>
        {
            changing = false;
            AppData.language = language;
            FreshLuangeInfo();
            EventManager.Instance.TriggerEvent(EventKey.EventFreshLanguage);
        }));
    }

    /// <summary>Marks the language in use.</summary>
    public void FreshLuangeInfo()
    {
        for (int i = 0; i < languageGous.Length; i++)
            languageGous[i].SetActive(lang[i] == AppData.language);
    }

    /// <summary>The developer tool's switch shows or hides the hub's button that opens it.</summary>
    public void ChangeGMToggle()
    {
        bool on = gmToggle.IsOn;
        MainLayer.Instance.Button_Map.SetActive(on);
        Log.Info(on ? "开始测试工具" : "关闭测试工具");
    }
}
