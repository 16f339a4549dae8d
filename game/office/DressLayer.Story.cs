namespace Velmira;

// The story's wardrobe lesson in the parking mode: wear staff 0's second outfit, then go back to the office.
public sealed partial class DressLayer
{
    const int LessonOutfit = 1;

    public void Guide()
    {
        if (OfficeStory.Checkpoint != 42)
            return;
        GuideMaskManager.instance.DisMask();
        // The wear button is there only while the outfit is open and not worn by staff 0, who must be hired.
        var wear = infos[LessonOutfit].btn.Node;
        if (_officer._id != 0 || !wear.ActiveSelf)
        {
            ToOffice();
            return;
        }
        OfficeStory.Line(61);
        OfficeStory.PointAt(wear);
    }

    void WearStory(int index)
    {
        if (OfficeStory.Checkpoint != 42 || _officer._id != 0 || index != LessonOutfit)
            return;
        OfficeStory.Quiet();
        Run(IEwait(ToOffice));
    }

    void ToOffice()
    {
        OfficeStory.Move(43);
        OfficeStory.Line(62);
        OfficeStory.PointAt(officeBtn);
    }

    public IEnumerator IEwait(Action callback)
    {
        UIManager.Instance.Mask?.SetActive(true);
        yield return Wait.Seconds(2);
        callback();
        UIManager.Instance.Mask?.SetActive(false);
    }
}
