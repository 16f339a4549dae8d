namespace Velmira;

// TODO(office): the office and wardrobe screens, reached from the hub.
public sealed partial class OfficeLayer : BaseLayer;

// TODO(office)
public sealed partial class DressLayer : BaseLayer;

// TODO(office)
public sealed partial class OfficeControl
{
    public static OfficeControl instance = new();

    public List<Officer?> officers = [null];
    public Camera? dressCamera, officeCamera;
}

// TODO(office)
public sealed partial class Officer;

// TODO(office)
public sealed partial class OfficeTips : Component
{
    public void CheckType() { }
}

// TODO(office)
public sealed partial class DressTips : Component
{
    public void CheckType() { }
}
