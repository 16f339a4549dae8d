namespace Velmira.Tests;

public sealed class GuideResumeTests
{
    [Fact]
    public void The_hub_takes_no_tap_until_the_checkpoint_step_shows_and_then_the_level_button_leads_on()
    {
        // Resumes at the step that points at the level button, which an early tap would have covered with the level panel.
        using var game = Play.NewGame(data: Play.FolderWithSave("""{"guideType":8,"eliminateLevel":1,"showPoint":1,"goldNum":100}"""), guide: true)
            .Until<MainLayer>();
        Assert.True(Play.Blocked);
        Assert.Throws<PlayFailure>(() => game.Tap("Btn_Eliminate"));

        game.Wait(GuideManager.ResumeDelay + 2.5f);
        Assert.Equal(1018, GuideManager.instance.Step);
        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(1).Tap("PlayBtn").Until<GameLayer>();
    }
}
