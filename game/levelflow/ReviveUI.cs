namespace Velmira;

/// <summary>The revive offer when a level runs out of moves: five moves for diamonds or a video, or the way out.</summary>
public sealed partial class ReviveUI : Component
{
    public static ReviveUI _instance = null!;

    protected override void OnCreate() => _instance = this;

    protected override void OnActivate()
    {
        SetButtons(true);
        SoundManager.Instance.Play(SoundId.bounce_buy);
        add5_1.SetActive(true);
        Node.Get<ClipPlayer>().Restart("QuitCheckUI");
        GameLayer._instance.moveNumObj.SetParent(move, keepWorld: false);
        ShowDiamonds();
        // What the level still needs, where it has a task; a level that only asks to be cleared has nothing to count.
        needed.SetActive(GameLayer._instance.Notask.ActiveSelf);
        // The lock is a flag of its own: a crane won while locked has made the count grow past its locked value.
        bool craneLocked = !AppData.Instance.isCrane;
        noProp.SetActive(craneLocked);
        yesProp.SetActive(!craneLocked);
    }

    public void SetButtons(bool on)
    {
        reviveBtn.Interactable = on;
        returnBtn.Interactable = on;
    }

    /// <summary>The player's diamonds, and the revive's price in grey while they fall short of it.</summary>
    public void ShowDiamonds()
    {
        diaNum.Text = $"{AppData.Instance.diamondNum}";
        diaText.ShowPrice(GameLayer.ReviveDiamonds, AppData.Instance.diamondNum);
    }

    public void RefeshDia()
    {
        ShowDiamonds();
        UIManager.Instance.CollectCoinParkTriffic1(DiaTrans, reviveBtn.Node, 1, 1, 1, null, isPlay: true);
    }

    public void OnBtnListener(Node btn)
    {
        if (btn.Name != "ReturnBtn")
            return;
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (!GameLayer._instance.TakeReviveChoice())
            return;
        var clips = Node.Get<ClipPlayer>();
        UIManager.Instance.Leave(this, clips, "BackCheckUI", Leave);
    }

    void Leave()
    {
        // A declined revive is a lost level either way, so the skill score hears of it: otherwise a player who keeps losing
        // while energy is unlimited would meet the level with fewer moves at every try.
        PlaneCreate.Instance.FailSet();
        if (AppData.Instance.FullRecoverTime != 0)
        {
            GameLayer.LeaveLevel();
            LevelExit.CloseCurtain(() =>
            {
                UIManager.Instance.ShowLayer<MainLayer>(true);
                Node.SetActive(false);
                LevelExit.CheckGiftPool();
            });
            return;
        }
        GameLayer._instance._loseUI.SetActive(true);
        Node.SetActive(false);
    }
}
