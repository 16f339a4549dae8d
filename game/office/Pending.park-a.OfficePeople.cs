namespace Velmira;

// TODO(office): the staff cats' park figures, by staff index.
public sealed partial class OfficePeople
{
    public static OfficePeople? instance;

    public List<Node> catList = [];
}
