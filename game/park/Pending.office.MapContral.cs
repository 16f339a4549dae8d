namespace Velmira;

// TODO(park): shows the park's office cats exactly while their staff member is at work or back with a reward.
public sealed partial class MapContral
{
    public void ShowOfficePeople()
    {
        if (!GameInfo.Instance.isTraffic || OfficePeople.instance is not { } office)
            return;
        for (int id = 0; id < office.catList.Count; id++)
            office.catList[id].SetActive(AppData.Instance.peopleWorkTypes[id] is WorkType.Working or WorkType.GetReward);
    }
}
