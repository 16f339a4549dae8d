/*
 * Fills one achievement row from its config record and the player's saved counters, and handles
 * its claim. The dialog calls Init with SetBtnType as callback, so the progress bar is set before
 * the button state is read from it. A click pays through the dialog, then marks the id as finished
 * in the save; a chain row is then refilled with its next step.
 */
namespace Velmira;

/// <summary>One achievement row: its progress, its reward and its claim.</summary>
public sealed partial class AchievementItem : Component
{
    const string LastStep = "3";

    /// <summary>
    /// _index is the place in the dialog's ShowInfoList, not among the siblings, so it still holds
    /// after SetBtnType reorders the rows.
    /// </summary>
    public int Coin, ID, _index;
    public string type = "";
    public string[] typeArray = [];
    public bool isFull;
    public AchievementDlg dialog = null!;

    bool claimed;

    static AppData AppData => AppData.Instance;

    /// <summary>
    /// A type of two parts split at ';' marks a chain, the second part being the step: "3" is the
    /// last.
    /// </summary>
    bool IsChain => typeArray.Length == 2;

    bool Finished => AppData.achievementFinsh.ElementAtOrDefault(ID);

    public void Init(AchievementInfo info, int index, Action? callback)
    {
        _index = index;
        type = info.Type;
        typeArray = type.Split(';');
        (ID, Coin) = (info.ID, info.Coin);
        coinText.Text = $"{Coin}";
        Name.Text = UIManager.Instance.FreshLuange(info.Name) ?? info.Name;
        Info.Text = UIManager.Instance.FreshLuange(info.Info) ?? info.Info;
        allNum.Text = $"{info.allNum}";
        // A finished row counts as complete whatever Count would give now.
        var progress = new Progress(Finished ? info.allNum : Count(ID), info.allNum);
        curNum.Text = $"{progress.Shown}";
        Slider.FillAmount = info.allNum <= 0 ? 1 : (float)progress.Shown / info.allNum;
        claimed = false;
        callback?.Invoke();
    }

    /// <summary>What each id counts; the park-area ids count an area at least as far as theirs, a collection its cards placed.</summary>
    static int Count(int id)
    {
        var data = AppData;
        // Id 4 gives 1 once LockAreaNum reaches 2. A list too short for its entry counts as 0, as
        // does an unlisted id.
        return id switch
        {
            >= 0 and <= 2 => data.eliminateLevel,
            >= 3 and <= 5 => data.LockAreaNum >= id - 2 ? 1 : 0,
            6 or 7 or 8 => data.peopleLock.ElementAtOrDefault(id switch { 6 => 0, 7 => 3, _ => 4 }) ? 1 : 0,
            >= 9 and <= 11 => data.peopleLv.Count(level => level > 9),
            12 => data.collectDragInfo.ElementAtOrDefault((int)BuildingType.SpinningFying),
            13 => data.collectDragInfo.ElementAtOrDefault((int)BuildingType.SupperBumperCar),
            14 => data.collectDragInfo.ElementAtOrDefault((int)BuildingType.GoKard),
            >= 15 and <= 17 => BuildingRootManager.Instance.Exists() ? BuildingRootManager.Instance.Node.Children.Count : 0,
            >= 18 and <= 20 => data.goldNum,
            >= 21 and <= 23 => data.lessGoldNum,
            >= 24 and <= 26 => data.parkLevelExpInfo.level + 1,
            >= 27 and <= 37 => data.workNum,
            >= 38 and <= 40 => data.TrainNum,
            >= 41 and <= 43 => data.AmbulanceNum,
            >= 44 and <= 46 => data.FlyNum,
            >= 47 and <= 49 => data.UseProp,
            _ => 0,
        };
    }

    public void SetBtnType()
    {
        isFull = false;
        // A finished row also has a full bar, so the bar alone can't tell whether a reward is
        // still due.
        bool full = Slider.FillAmount >= 1 && !Finished;
        if (full)
        {
            isFull = true;
            Node.SiblingIndex = 0;
            Show(button: true, enabled: true, overlay: false, mark: false);
        }
        else if (Finished && (!IsChain || typeArray[1] == LastStep))
        {
            Node.MoveToFront();
            Show(button: false, enabled: false, overlay: false, mark: true);
        }
        else
            Show(button: true, enabled: false, overlay: true, mark: false);
    }

    void Show(bool button, bool enabled, bool overlay, bool mark)
    {
        getGiftBtn.SetActive(button);
        getBtn.Get<Button>().Interactable = enabled;
        // cantGet lies inside getGiftBtn, so it shows only while that group is active.
        cantGet.SetActive(overlay);
        Finash.SetActive(mark);
    }

    public void OnBtnListener(Node obj)
    {
        DialogSteps.Click();
        if (obj.Name != "GetGift" || !isFull || claimed || Finished)
            return;
        claimed = true;
        isFull = false;
        // Pay first: FinashAchieve may refill this row through Init, which replaces Coin with the
        // next step's reward and clears claimed.
        dialog.Claimed(Coin);
        FinashAchieve();
    }

    public void FinashAchieve()
    {
        // The saved list grows on demand: with 5 entries and ID 7, three are added before entry 7
        // is set.
        while (AppData.achievementFinsh.Count <= ID)
            AppData.achievementFinsh.Add(false);
        AppData.achievementFinsh[ID] = true;
        if (IsChain && typeArray[1] != LastStep)
        {
            // The next step is read at ID + 1 in the config list, so a chain's ids must be
            // consecutive and match their list positions.
            dialog.SetNewInfoToItem(this);
            return;
        }
        getGiftBtn.SetActive(false);
        Finash.SetActive(true);
        Node.MoveToFront();
    }
}
