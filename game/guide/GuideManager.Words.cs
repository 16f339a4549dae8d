namespace Velmira;

// Where the word bubble stands. A step names a place that usually suits it; the bubble then stands where it hides least of what
// the player needs, so that a longer text, another language, a dialog that stands elsewhere or a world target the camera moved
// never puts the words over what they speak of.
public sealed partial class GuideManager
{
    int wordsLookIn;

    void PlaceWords()
    {
        if (!uiShow.ActiveSelf)
        {
            uiShow.LocalPosition = Vector3.Zero;
            wordsLookIn = 0;
            return;
        }
        if (--wordsLookIn > 0)
            return;
        wordsLookIn = WordsPlace.LookEvery;
        var bubble = WordsPlace.Laid(uiShow.Find("Bubble"));
        var words = bubble.Union(WordsPlace.Laid(uiShow.Find("Face")));
        float shift = WordsPlace.Best(words, bubble, uiShow.LocalPosition.Y, KeptInSight(), TailAim(), FaceReach);
        uiShow.LocalPosition = new Vector3(0, shift, 0);
    }

    /// <summary>What the words should leave in sight, with what hiding it costs: the target and its pointer above all.</summary>
    List<(Rect Area, float Cost)> KeptInSight()
    {
        var keep = WordsPlace.OnScreen(Node, GuideMaskManager.instance.Node);
        if (LitRect() is { } lit)
            keep.Add((lit, WordsPlace.TargetCost));
        foreach (var pointer in new[] { Finger.Search("Hand"), Across.Search("Shape"), pressFinger.Search("Hand"), FingerAnima.Search("Hand"), guideBuild })
            if (pointer.IsActive)
                keep.Add((Canvas.ScreenRect(pointer), WordsPlace.TargetCost));
        return keep;
    }
}
