/*
 * Steps through the parking hub's opening story in one studio session: first its numbered pages,
 * then chosen entries of the talk dialog. The hub's guide dialog has to be hidden in between, and
 * the talk dialog is closed only after the last picture.
 */
namespace Velmira.Tools;

/// <summary>The parking mode's story as a player meets it: the intro pages, the two cats' talk and an instruction.</summary>
public sealed class StoryPages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Studio("story", () =>
    {
        Stage.Add(GameScene.Build(new SceneSettings(PuzzleMode.Parking) { IsGuide = false }));
        for (int i = 0; i < 4; i++)
            Stage.Tick();
        var hub = MainLayer.Instance;
        for (int page = 1; page <= MainLayer.PageCount; page++)
        {
            gallery.Shot($"intro-{page}", 40);
            // The last page gets its picture but no click, so there is one click fewer than pages.
            if (page < MainLayer.PageCount)
                hub.GoBtn.Click();
        }
        hub.GuideDlg.SetActive(false);
        Talk(0, 0);
        gallery.Shot("talk", 240);
        Talk(11, 11);
        gallery.Shot("talk-gift", 240);
        Talk(24, 24);
        gallery.Shot("instruction", 40);
        Talk(70, 70);
        gallery.Shot("lesson", 40);
        UIManager.Instance.HideDlg<TalkDlg>();
    });

    static void Talk(int first, int last)
    {
        UIManager.Instance.ShowDlg<TalkDlg>();
        var talk = TalkDlg._instance!;
        (talk._talkIndex, talk._targetIndex) = (first, last);
        talk.ShowTalk();
    }
}
