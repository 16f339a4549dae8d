namespace Velmira;

// TODO(park): the park camera's scripted moves that the tutorial runs; each ends at once where no rig stands.
public sealed partial class CameraManager
{
    public Node? WorldCameraObj => WorldCamera?.Node;

    /// <summary>Set by the story when the camera may slide again.</summary>
    public bool isSlider;

    /// <summary>Tweens the camera root to a world position, linear, after a delay, then calls back.</summary>
    public void MoveCameraToPos(float x, float y, float z, float time, Action? callback, float dalay) =>
        CameraRoot.MoveTo(new Vector3(x, y, z), time).Eased(Ease.Linear).Delayed(dalay).OnDone(callback);

    /// <summary>The opening flight over the park; allows the camera drag and calls back at its end.</summary>
    public void CameraMotoPark(Action? callback)
    {
        CameraCanMove = true;
        callback?.Invoke();
    }

    /// <summary>The world camera's slow rise after the letterbox bars.</summary>
    public void CameraMoveLateGuide() => WorldCamera?.Node.MoveLocalYTo(9.5f, 1).Eased(Ease.Linear);
}

// TODO(park): the tutorial's markers over the locked areas and the bases of the special buildings.
public sealed partial class MapContral
{
    public Node guideUnlockRight = new("guideUnlockRight"), guideUnlockCenter = new("guideUnlockCenter");
    public Node skyWheeldizuo = new Node("SkyWheelBase").With(new Node("skyWheeldizuo"));
    public Node balldizuo = new Node("BallBase").With(new Node("balldizuo"));
    public Node liaowangtaidizuo = new Node("TowerBase").With(new Node("liaowangtaidizuo"));
}

// TODO(park): the building shop's pages and items, as far as the tutorial points at them.
public sealed partial class ShopDlg
{
    public List<ShopPanelItem> list_shopPanel = [];
}

// TODO(park)
public sealed partial class ShopPanelItem : Component
{
    public Node trsContent = new("Content");
}

// TODO(park)
public sealed partial class ShopItem : Component
{
    public Orvanto.ShopItemInfo shopItemInfo = new();
    public Node ButtonPrice = new("ButtonPrice");
}

// TODO(park): the placement toolbar.
public sealed partial class RebuildDlg : BaseDlg
{
    public Node Btn_Ok = new("Btn_Ok"), Btn_Ok_2 = new("Btn_Ok_2"), Btn_rotate = new("Btn_rotate");
}

// TODO(park): the collection dialog's cards and buttons.
public sealed partial class CollectDlg
{
    public List<dragItemUI> itemList = [];
    public Node closeBtn = new("closeBtn"), topPanel = new("TopPanel");
}

// TODO(park)
public sealed partial class dragItemUI : Component
{
    public bool Lock = true;
}

// TODO(park): a resident cat's request dialog.
public sealed partial class BubbleDlg : BaseDlg
{
    public Node btnShow = new("Button_Show");
}
