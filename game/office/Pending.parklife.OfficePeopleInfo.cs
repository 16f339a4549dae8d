namespace Velmira;

// TODO(office): which staff member a park office cat stands for.
public sealed partial class OfficePeopleInfo : Component
{
    public int Index;
}

// TODO(office): the office bubble over a working staff cat in the park.
public sealed partial class InitOfficeInfo : Component
{
    public void initInfo(int index) { }
}
