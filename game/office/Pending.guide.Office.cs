namespace Velmira;

// TODO(office): the office screen's controls that the tutorial points at.
public sealed partial class OfficeLayer
{
    public static OfficeLayer? instance;

    public List<PeopleItem> peoples = [];
    public Node DiaBtn = new("DiaBtn"), _dressTrans = new("DressBtn"), _cardTrans = new("CardBtn"), MainBtn = new("MainBtn");
}

// TODO(office): one staff row of the office screen.
public sealed partial class PeopleItem : Component
{
    public Node touxiang = new("touxiang"), workBtn = new("workBtn"), upBtn = new("upBtn"), _getBtn = new("getBtn");
}

// TODO(office)
public sealed partial class OfficeControl
{
    /// <summary>Staff taps pass only while this is set.</summary>
    public bool guideCanClick = true;
}

// TODO(office): the staff upgrade dialog.
public sealed partial class UpPeopleDlg : BaseDlg
{
    public Node upBtn = new("upBtn"), closeBtn = new("closeBtn");
}

// TODO(office): the wardrobe's outfit rows and its way back.
public sealed partial class DressLayer
{
    public static DressLayer? instance;

    public List<DressItem> infos = [];
    public Node officeBtn = new("officeBtn");
}

// TODO(office)
public sealed partial class DressItem : Component
{
    public Node _dress = new("dress");
}

// TODO(office): the staff card dialog's work rows and cards.
public sealed partial class CardDlg : BaseDlg
{
    public List<Node> allInfos = [], cardInfos = [];

    /// <summary>Whether a staff member's work row has paid its reward.</summary>
    public static bool RowClaimed(int staff, int row) => false;
}
