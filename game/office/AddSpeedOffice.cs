/*
 * Lets a player finish a running staff job early, by video or by diamonds. The park calls init
 * with the job's bubble, and OnBtnListener then acts on that bubble after checking that its job
 * still runs. OfficeBubblePeople shows the matching figure, reached through its static instance.
 */
namespace Velmira;

/// <summary>The park's speed-up panel for a staff member's job: ten diamonds, or the day's one video shared with the office.</summary>
public sealed partial class AddSpeedOffice : Component
{
    public const int Price = 10;

    public Label remainTime = null!, diaNum = null!;
    public Node AdBtn = null!, DiaBtn = null!;
    /// <summary>
    /// The bubble whose job the panel speeds up; a later init replaces it while a video may still
    /// be playing.
    /// </summary>
    public InitOfficeInfo? peopleInfo;

    static AppData Save => AppData.Instance;

    /// <summary>
    /// The time text is set once here and does not count down by itself. The figure is left out if
    /// OfficeBubblePeople has not been created yet.
    /// </summary>
    public void init(string timeText, InitOfficeInfo bubble)
    {
        peopleInfo = bubble;
        remainTime.Text = timeText;
        diaNum.ShowPrice(Price, Save.diamondNum);
        SetSpeedUI();
        OfficeBubblePeople.instance?.ShowCat(bubble.id);
    }

    /// <summary>
    /// The video button's look depends on whether officeNum is above zero, the same count that a
    /// finished video lowers.
    /// </summary>
    public void SetSpeedUI() => OfficeLayer.ShowVideoLeft(AdBtn, Save.officeNum > 0);

    /// <summary>Whether the bubble's job still runs; a job that ended meanwhile only closes the panel.</summary>
    static bool StillWorking(InitOfficeInfo? bubble) => bubble is { id: >= 0 } && bubble.Exists() && Save.peopleWorkTypes[bubble.id] == WorkType.Working;

    public void OnBtnListener(Node button)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        switch (button.Name)
        {
            case "CloseAddUIBtn":
                Node.SetActive(false);
                break;
            case "AdBtn":
                // Kept in a local so that the video's reward goes to the job it was asked for,
                // even if the panel has been opened for another since.
                var asked = peopleInfo;
                if (!StillWorking(asked))
                {
                    Node.SetActive(false);
                    return;
                }
                SDKControl.Instance.ShowAd(AdType.VIDEO, "office", "iaa_adminback_", success =>
                {
                    // A failed video uses up nothing and leaves the panel open, so the player can
                    // choose again.
                    if (!success)
                    {
                        UIManager.Instance.ShowDlg<TipDlg>("广告播放失败");
                        return;
                    }
                    // The job may have ended by itself during the video. Then neither the day's
                    // count nor the patrol count changes, and the panel just closes.
                    if (StillWorking(asked))
                    {
                        Save.officeNum--;
                        asked!.Finish();
                        Save._adPatrolsTimes++;
                        MainLayer.Instance.ShowOfficeBubble();
                    }
                    Node.SetActive(false);
                });
                break;
            case "DiaBtn":
                // With 9 diamonds the player is sent to the store, or to a tip where the store is
                // not shown; exactly 10 are enough.
                if (Save.diamondNum < Price)
                {
                    if (GameInfo.Instance.isShowStore)
                        UIManager.Instance.ShowDlg<StoreDlg>();
                    else
                        UIManager.Instance.ShowDlg<TipDlg>("钻石不足");
                }
                else if (StillWorking(peopleInfo))
                {
                    // The price goes out as a change of -10, and only while the job still runs, so
                    // a job that has ended costs nothing.
                    MainLayer.Instance.refreshUiHandler_Dia?.Invoke(-Price);
                    peopleInfo!.Finish();
                }
                // Reached from each branch above, so the panel also closes when the store or the
                // tip opens.
                Node.SetActive(false);
                break;
        }
    }
}

/// <summary>The staff member's figure in the park's speed-up panel, one per staff id, dressed as in the office.</summary>
public sealed partial class OfficeBubblePeople : Component
{
    public static OfficeBubblePeople? instance;

    public List<Node> catList = [];

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// Shows the figure whose place in the list equals the staff id; an id outside the list hides
    /// them all.
    /// </summary>
    public void ShowCat(int index)
    {
        for (int i = 0; i < catList.Count; i++)
            catList[i].SetActive(i == index);
    }
}
