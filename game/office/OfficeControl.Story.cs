/*
 * Moves the story's checkpoint on as staff 0 is hired, tapped, upgraded and put to work.
 * OfficeControl's handlers call these hooks, which do nothing unless CheckParkGuide and the
 * expected checkpoint both match. Hiring takes 28 to 29, the next tap gives 30 and the upgrade 31;
 * a tap at 32 gives 33 and the finished job 34.
 */
namespace Velmira;

// The story's hooks on the staff's moves, in the parking mode, on staff 0 only.
public sealed partial class OfficeControl
{
    /// <summary>
    /// Runs before the tap's own action, so the tap that hires at 28 matches no case here.
    /// </summary>
    void TapStory(Officer officer, PeopleInfo row)
    {
        if (!CheckParkGuide(officer))
            return;
        switch (OfficeStory.Checkpoint)
        {
            case 29:
                OfficeStory.Move(30);
                OfficeStory.PointAt(row.upBtn.Node);
                break;
            case 32:
                OfficeStory.Move(33);
                OfficeStory.PointAt(row.workBtn.Node);
                break;
        }
    }

    void HireStory(Officer officer, PeopleInfo row)
    {
        if (!CheckParkGuide(officer) || OfficeStory.Checkpoint != 28)
            return;
        // Moved before the animation: if the scene closes midway, OfficeLayer.Guide finds 29 and
        // points again.
        OfficeStory.Move(29);
        RaiseBlocker();
        Run(UIManager.Instance.AnimatorListener(officer.catAnima, "admission", () =>
        {
            OfficeStory.Line(48);
            OfficeStory.PointAt(row.touxiang.Node);
            LowerBlocker();
        }));
    }

    void UpgradeStory(Officer officer)
    {
        if (CheckParkGuide(officer) && OfficeStory.Checkpoint == 30)
        {
            OfficeStory.Move(31);
            OfficeStory.Quiet();
        }
    }

    void WorkStory(Officer officer, PeopleInfo row)
    {
        if (!CheckParkGuide(officer) || OfficeStory.Checkpoint != 33)
            return;
        OfficeStory.Line(51);
        GuideMaskManager.instance.SetTarget(row.touxiang.Node, Camera.Main, 2, true);
    }

    void FinishStory(Officer officer)
    {
        if (!CheckParkGuide(officer) || OfficeStory.Checkpoint != 33 || officer._info is not { } row)
            return;
        OfficeStory.Move(34);
        OfficeStory.Line(69, single: false);
        OfficeStory.PointAt(row.touxiang.Node);
    }
}
