namespace Velmira;

/// <summary>
/// A visitor's wish: the cat, what it says and the building it wants. Its button leads where the wish can be met: the shop on
/// that building's page, or the collection of the ride when the wish waits for one of its cards.
/// </summary>
public sealed partial class BubbleDlg : BaseDlg
{
    BubbleDlg() => id = DlgId.BubbleDlg;

    public Label Text_Build = null!, Text_Word = null!;
    public Image Image_Icon = null!;
    public Button btnShow = null!;
    public CatBuildInfo catBuildInfo;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.CleanScreen(true, 1, true, null);
        GuideManager.Instance?.InitStep(1014, 1);
        GuideManager.Instance?.InitStep(1036, 1);
    }

    public override void OnHide(Action? ac = null)
    {
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.CleanScreen(false, 1, false, null);
        base.OnHide(ac);
    }

    public void Init(CatBuildInfo request)
    {
        catBuildInfo = request;
        Text_Build.Text = UIManager.Instance.FreshLuange(request.Target) ?? request.Target;
        Text_Word.Text = UIManager.Instance.FreshLuange(request.Word) ?? request.Word;
        if (ConfigManager.Instance.shopPanelConfig.shopIconList.Find(sprite => sprite.Name.Split('/')[^1] == $"{request.buildType}") is { } icon)
            Image_Icon.Sprite = icon;
        CatBubbleManager.instance.ShowCatInImage(request.catName);
    }

    public void OnBtnListerner(Node go)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        switch (go.Name)
        {
            case "Button_Show":
                UIManager.Instance.HideDlg<BubbleDlg>();
                ShowPanelSelect(catBuildInfo);
                break;
            case "BlackBg":
                UIManager.Instance.HideDlg<BubbleDlg>();
                break;
        }
    }

    /// <summary>The shop on the wished building's page, or the ride's collection for a wish that waits for a card.</summary>
    public void ShowPanelSelect(CatBuildInfo request)
    {
        if (request.isCollect != 1 || request.CollectStep == 0)
        {
            UIManager.Instance.ShowDlg<ShopDlg>(ReturnShopPanelIndex());
            if (MainLayer.Instance.Exists())
                MainLayer.Instance.bubbleCurrentType = request.buildType;
            return;
        }
        var camera = CameraManager.Instance;
        camera?.WorldCameraObj?.LocalPosition = camera.OriPos;
        if (BuildingRootManager.Instance.Placed.FirstOrDefault(building => building.buildingsInfo.buildingType == request.buildType) is not { } ride)
            return;
        if (camera is not null)
        {
            camera.tempBuildings = ride;
            camera.MoveCameraToTarget(ride.Centre, true);
        }
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.CleanScreen(true, 3, false, null);
        UIManager.Instance.ShowDlg<CollectDlg>(request.buildType);
    }

    public int ReturnShopPanelIndex() => ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(catBuildInfo.buildType)?.PanelId ?? 0;

    public void ShowShopDlgPanel()
    {
        if (UIManager.Instance.GetDlg<ShopDlg>() is not { } shop)
            return;
        var toggles = shop.shopToggleManager.list_GoToggle;
        shop.shopToggleManager.CLickToggle1(toggles.ElementAtOrDefault(ReturnShopPanelIndex()) ?? toggles[0]);
    }

    /// <summary>Every wish cloud and building bubble over the park goes.</summary>
    public void DisObj()
    {
        foreach (var cloud in UIManager.Instance.cloudList)
            cloud.Destroy();
        UIManager.Instance.cloudList.Clear();
    }

    /// <summary>A speech bubble from the cat with the wished building's picture, and a button to go and build it.</summary>
    public static BubbleDlg Build()
    {
        var dialog = new BubbleDlg();
        var backdrop = Backdrop().AsButton("BlackBg", dialog.OnBtnListerner);
        backdrop.Sinks = false;
        dialog.Text_Word = Value("", 32, 460, 96);
        dialog.Text_Build = Value("", 30, 300).Outlined(Tone.Orange);
        dialog.Image_Icon = Icon("park/shop/5", 200).Named("Image_Icon");
        dialog.btnShow = Button("Button_Show", "去建造", Tone.Green, dialog.OnBtnListerner, 280, 92);
        var panel = Panel(560, 600, Tone.Pink).With(
            Picture("kit/round-cream", 120, 120).Named("Cat").At(-200, 250).With(Icon("paw", 76).Tinted(Tone.Pink.Edge).At(0, 4)),
            Bubble(470, 130, -140).At(30, 180).With(dialog.Text_Word.At(0, 4)),
            Card(250, 250).At(0, -20).With(dialog.Image_Icon),
            dialog.Text_Build.At(0, -170),
            dialog.btnShow.At(0, -250));
        Group("BubbleDlg", backdrop.Named("Backdrop"), panel).Having(dialog).Hidden();
        return dialog;
    }
}
