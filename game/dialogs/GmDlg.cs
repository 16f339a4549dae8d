namespace Velmira;

/// <summary>The developer tool: sets energy, gold, diamonds, levels, the tutorial step and the office clock, and raises the park level.</summary>
public sealed partial class GmDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    GmDlg() => id = DlgId.GmDlg;

    static AppData AppData => AppData.Instance;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        EmptyFields();
        isTraffic.SetSilently(GameInfo.Instance.isTraffic);
    }

    public void OnBtnListener(Node btn)
    {
        DialogSteps.Click();
        switch (btn.Name)
        {
            case "Button_exit":
                this.CloseAfterClip();
                break;
            case "Button_aboutGame":
                SetValue(() =>
                {
                    EmptyFields();
                    UIManager.Instance.HideDlg<GmDlg>();
                });
                break;
            case "LevelUp":
                UpLevel();
                break;
        }
    }

    /// <summary>Applies the filled fields in a fixed order; an empty field or one that holds no whole number is passed over.</summary>
    public void SetValue(Action? callback)
    {
        if (Whole(hpInput) is { } hp)
        {
            if (hp == 0)
                MainEnegy.Instance.EnegyManage(-1, false);
            else if (hp > 0)
                MainEnegy.Instance.SetLife(hp, hp + AppData.enegyNowNum >= AppData.enegyMaxNum);
        }
        if (Whole(coinInput) is { } coin)
            MainLayer.Instance.refreshUiHandler_Gold?.Invoke(coin);
        if (Whole(diaInput) is { } diamonds)
            MainLayer.Instance.refreshUiHandler_Dia?.Invoke(diamonds);
        if (Whole(unlockInput) is > 0 and var levels)
            MainLayer.Instance.RefreshEliminateBtnLevel(levels);
        if (Whole(guideStepInput) is { } step)
            SetGuideStep(step);
        if (Whole(officeTimeInput) is { } time)
            GameInfo.Instance.office_Times = time;
        callback?.Invoke();
    }

    /// <summary>Raises the park by one level, unless it stands at the last one.</summary>
    public void UpLevel()
    {
        var rows = ConfigManager.Instance.levelExpConfig.list_infos;
        int level = MainLevel.Instance.levelNow;
        if (level >= rows.Count - 1)
            DialogSteps.Toast("已到达最高等级");
        else
            MainLayer.Instance.refreshUiHandler_ParkLevel?.Invoke(rows[level].exp);
        UIManager.Instance.HideDlg<GmDlg>();
    }

    public void SetGuideStep(int step)
    {
        GuideManager.instance.Step = step;
        GuideManager.instance.SetStep(step);
    }

    public void ChangeToggle() => GameInfo.Instance.isTraffic = isTraffic.IsOn;

    void EmptyFields()
    {
        foreach (var field in Fields)
            field.Text = "";
    }

    static int? Whole(TextField field) => int.TryParse(field.Text.Trim(), out int value) ? value : null;
}
