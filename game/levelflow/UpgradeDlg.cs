namespace Velmira;

/// <summary>The park level-up: shows the new level and pays its coin reward when it closes.</summary>
public sealed partial class UpgradeDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    UpgradeDlg() { }

    const float CloseAfterGuide = 0.75f;

    public int Level, Coin;

    /// <summary>How often the dialog has been shown: a close that waits for the tutorial leaves a later showing open.</summary>
    int showings;

    // The park level has risen when this shows: its coins are the player's from then on, paid when they land after the
    // close, or at quit if the game closes first.
    Action payCoins = () => { };

    AppData AppData => AppData.Instance;

    public override void OnShow(object? obj)
    {
        // An earlier level-up still open is paid and closed first, so that its reward is neither lost nor paid twice.
        UIManager.Instance.HideDlg<UpgradeDlg>();
        showings++;
        base.OnShow(obj);
        Level = obj is int level ? level : Level;
        Init();
        MainLayer.Instance.CheckAchieveTip(4);
        SoundManager.Instance.Play(SoundId.City_up);
        UIManager.Instance.HideDlg<CollectDlg>();
    }

    protected override void OnActivate()
    {
        expLevelImage.Get<ClipPlayer>().Restart("ImageExpAnima");
        imageParent.LocalScale = Vector3.Zero;
        SetEffects(false);
        Node.LocalScale = Vector3.One * 0.7f;
        Node.ScaleTo(1, 0.6f).Eased(Ease.OutBack).OnDone(() =>
        {
            SetEffects(true);
            text_Level.Text = $"{Level}";
            InitItem();
        });
        new Sequence(imageParent).Pause(0.6f).Call(() => imageParent.LocalScale = Vector3.One)
            .Then(imageParent.MoveLocalYTo(-10, 0.3f)).Then(imageParent.MoveLocalYTo(10, 0.3f)).Then(imageParent.MoveLocalYTo(0, 0.3f));
    }

    protected override void OnDeactivate() => DestoryItem();

    public void Init()
    {
        var rows = ConfigManager.Instance.levelExpConfig.list_infos;
        Coin = rows[Math.Clamp(Level - 1, 0, rows.Count - 1)].coin;
        text_Level.Text = $"{Level - 1}";
        text_Add.Text = text_Value.Text = $"{Coin}";
        int coin = Coin;
        payCoins = Credits.Once(() => MainLevel.AddCoin(coin));
        nextBtn.SetActive(false);
        text_Word.Node.SetActive(false);
        Later(1.5f, () =>
        {
            nextBtn.SetActive(true);
            text_Word.Node.SetActive(true);
        });
    }

    public void InitItem()
    {
        if (Coin <= 0)
            return;
        var item = giftItem.Copy(giftArray);
        item.SetActive(true);
        item.Children[0].Get<Image>().Sprite = UIManager.Instance.iconList[1];
        item.Children[1].Get<Label>().Text = $"{Coin}";
        new Sequence(item).Then(item.ScaleTo(1.2f, 0.2f)).Then(item.ScaleTo(0.8f, 0.2f)).Then(item.ScaleTo(1, 0.2f));
    }

    public override void OnHide(Action? ac = null)
    {
        var pay = payCoins;
        payCoins = () => { };
        UIManager.Instance.CollectCoin(Node, FlowUi.Target(UIManager.Instance.coinEnd_Park), 10, Coin, 0, pay);
        if (!GameInfo.Instance.isGuide)
        {
            base.OnHide(ac);
            return;
        }
        int levelIndex = AppData.parkLevelExpInfo.level, closing = showings;
        Later(CloseAfterGuide, () =>
        {
            switch (levelIndex)
            {
                case 1:
                    GuideManager.instance.InitStep(GuideManager.instance.Step, 2001);
                    break;
                case 2:
                    GuideManager.instance.InitStep(GuideManager.instance.Step, 3001);
                    SquirreManager.instance.rightArea.SetActive(false);
                    break;
                case 4:
                    GuideManager.instance.InitStep(GuideManager.instance.Step, 4001);
                    SquirreManager.instance.CenterArea.SetActive(false);
                    break;
            }
            // A level-up that came meanwhile has shown the dialog again, and keeps it.
            if (showings == closing)
                base.OnHide(ac);
        });
    }

    public void OnBtnListerner(Node btn)
    {
        if (btn.Name == "NextBtn")
        {
            DestoryItem();
            UIManager.Instance.HideDlg<UpgradeDlg>();
        }
    }

    public void DestoryItem()
    {
        foreach (var child in giftArray.Children.Skip(1).ToArray())
            child.DestroyNow();
    }

    void SetEffects(bool on)
    {
        foreach (var effect in new[] { effectBoom, effectColor, effectLight })
            effect.SetActive(on);
    }
}
