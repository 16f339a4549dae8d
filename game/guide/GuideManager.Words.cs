namespace Velmira;

// Where the word bubble stands. A step names a place that usually suits it; the bubble then stands where it hides least of what
// the player needs, so that a longer text, another language, a dialog that stands elsewhere or a world target the camera moved
// never puts the words over what they speak of.
public sealed partial class GuideManager
{
    int wordsLookIn;

    /// <summary>What the step's words may lie over where the screen leaves them no other room.</summary>
    public Node[] WordsMayCover { get; private set; } = [];

    void PlaceWordsNow()
    {
        wordsLookIn = 0;
        PlaceWords();
        wordsLookIn = 1;
    }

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
        var keep = KeptInSight();
        (float Shift, float Cost) Weigh()
        {
            var bubble = WordsPlace.Laid(uiShow.Find("Bubble"));
            var face = WordsPlace.Laid(uiShow.Find("Face"));
            return WordsPlace.Weigh(bubble.Union(face), bubble, uiShow.LocalPosition.Y, keep, TailAim(), FaceReach, WordsPlace.TailReach, face);
        }
        // A bubble with no next button may take its narrow layout.
        float shift;
        if (nextBtn.ActiveSelf)
            shift = Weigh().Shift;
        else
            shift = WordsPlace.BetterLayout(narrowWords, narrow => { narrowWords = narrow; LayBubble(false); }, Weigh);
        uiShow.LocalPosition = new Vector3(0, shift, 0);
    }

    /// <summary>
    /// The collection's own words over its cards, "drag the card up", say what the drag finger shows: while the finger drags a
    /// card, the words stand beside the hand's way up, or where the row leaves no room beside it, above or below it by the
    /// words' rule, so that neither covers the other.
    /// </summary>
    void KeepDragHintClear()
    {
        // Nothing else moves the hint: while the drag finger is away and the hint stands at its rest, the collection is not
        // looked up (the first look in a frame costs some 4 µs).
        if (!FingerAnima.IsActive && !hintMoved)
        {
            hintLookIn = 0;
            return;
        }
        if (Screens.GetDlg<CollectDlg>() is not { } collection)
            return;
        var hint = collection.dragHint;
        var shift = (hint.LocalPosition - collection.dragHintRest).XY();
        if (!(FingerAnima.IsActive && collection.Node.IsActive))
        {
            (hint.LocalPosition, hintLookIn, hintMoved) = (collection.dragHintRest, 0, false);
            return;
        }
        if (--hintLookIn > 0)
            return;
        hintLookIn = WordsPlace.LookEvery;
        var sweep = DragSweep();
        var atRest = Canvas.ScreenRect(hint).Moved(-shift);
        if (WordsPlace.Aside(atRest, sweep) is { } aside)
        {
            shift = new Vector2(aside, 0);
        }
        else
        {
            var keep = WordsPlace.OnScreen(hint, Node, GuideMaskManager.instance.Node);
            keep.Add((sweep, WordsPlace.TargetCost));
            var upright = atRest.Moved(new Vector2(0, shift.Y));
            shift = new Vector2(0, WordsPlace.Best(upright, upright, shift.Y, keep, null, 0));
        }
        hint.LocalPosition = collection.dragHintRest + new Vector3(shift, 0);
        hintMoved = true;
    }

    int hintLookIn;
    bool hintMoved;

    /// <summary>All that the drag finger's hand passes over, from its press to the end of its drag.</summary>
    Rect DragSweep()
    {
        var hand = FingerAnima.Find("Hand");
        var now = Canvas.ScreenRect(hand);
        var pressed = now.Moved(-hand.LocalPosition.XY());
        return pressed.Union(pressed.Moved(DragReach));
    }

    /// <summary>What the words should leave in sight, with what hiding it costs: the target and its pointer above all.</summary>
    List<(Rect Area, float Cost)> KeptInSight()
    {
        var keep = WordsPlace.OnScreen([Node, GuideMaskManager.instance.Node, .. WordsMayCover]);
        if (LitRect() is { } lit)
            keep.Add((lit, WordsPlace.TargetCost));
        foreach (var pointer in new[] { Finger.Search("Hand"), Across.Search("Shape"), pressFinger.Search("Hand"), FingerAnima.Search("Hand"), guideBuild })
            if (pointer.IsActive)
                keep.Add((Canvas.ScreenRect(pointer), WordsPlace.TargetCost));
        return keep;
    }
}
