namespace Velmira.Tests;

/// <summary>The office's chatter bubbles, tails and all, keep off the labels over the desks, and below the counters and the park level bar.</summary>
public sealed class ChatterTests
{
    static AppData Save => AppData.Instance;

    static OfficerMove Chief => OfficerMove._instance!;

    /// <summary>Staff waiting at their desks, or with their jobs' rewards to claim: a label is all that its panel draws, the
    /// claim button of a job done among them.</summary>
    [Theory]
    [InlineData(6, false, WorkType.Locked)]
    [InlineData(1, true, WorkType.Locked)]
    [InlineData(6, false, WorkType.GetReward)]
    public void No_chatter_bubble_covers_a_desk_s_label_at_any_moment_of_the_chat(int idle, bool administrator, WorkType state)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        for (int id = 0; id < idle; id++)
            (Save.peopleLock[id], Save.peopleWorkTypes[id]) = (true, state);
        game.InOffice();
        if (administrator)
            Save.isNewBuilding = true;
        else
            Chief._talkTimes = Chief._currentRandomT - 1;
        game.Frames(2);
        Assert.NotNull(Chief.talkingInfo);
        var rows = OfficeLayer._instance!.peoples;
        int seen = 0;
        for (int step = 0; step < 40 && Chief.talkingInfo is { } chat; step++)
        {
            game.Wait(0.25f);
            var labels = rows.SelectMany(row => row.Panels.Append(row.lockTip)).Where(label => label.IsActive).ToList();
            foreach (var bubble in chat.talkObjs.Where(bubble => bubble.IsActive))
            {
                seen++;
                // With its tail, which hangs below it.
                var box = Canvas.ScreenRect(bubble).Union(Canvas.ScreenRect(bubble.Find(BubbleTail.Name)));
                Assert.True(box.Max.Y <= OfficeLayer.CountersFoot, $"{bubble.Name} at {box} covers the counters or the park level bar");
                foreach (var label in labels)
                    foreach (var part in label.Tree().Where(part => part.IsActive && part.TryGet<Graphic>() is { Enabled: true }))
                        Assert.False(box.Intersect(Canvas.ScreenRect(part)).Size is { X: > 1, Y: > 1 },
                            $"{bubble.Name} at {box} covers {label.Parent?.Name}/{part.Path} at {Canvas.ScreenRect(part)}");
            }
        }
        Assert.True(seen > 0, "no bubble was shown");
    }
}
