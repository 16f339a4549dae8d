namespace Velmira;

// What each line of the story does to the screen besides its words: the cats' faces, the fingers over the first cars, the
// gift box and the gold, and where the instruction box stands.
public sealed partial class TalkDlg
{
    static readonly Vector3 FirstCarFinger = new(75, -90, 0), SecondCarFinger = new(-15, -40, 0);
    const float CarSpotlightSeconds = 0.15f, BelowTheClock = 240;

    /// <summary>Where the pointing hand's fingertip lies from the middle of its picture.</summary>
    static readonly Vector2 FingerTip = new(-18, 48);
    const int CarSpotlightRatio = 10;

    void StageLine(int line)
    {
        switch (line)
        {
            case 0 or 2 or 4:
                _npc.Play($"0{line / 2 + 1}");
                break;
            case 1 or 3:
                _player.Play($"0{line / 2 + 1}");
                break;
            case 5:
                PointAtCar(finger, FirstCarFinger, 1);
                break;
            case 6:
                PointAtCar(finger1, SecondCarFinger, 2);
                break;
            case 8:
                _npc.Play("04");
                break;
            case 9:
                _player.Play("03");
                break;
            case 10:
                Box.SetActive(false);
                ShowGold();
                break;
            case 11:
                Box.SetActive(true);
                ShowGold();
                break;
            case 12 or 18:
                ShowGold();
                break;
            case 16:
                _npc.Play("05");
                break;
            case 20 or 24:
                NextBtn.SetActive(false);
                PlaceGuideBox(-300);
                break;
            case 21:
                NextBtn.SetActive(false);
                PlaceGuideBox(425);
                break;
            case 44:
                _npc.Play("03");
                break;
            case 45 or 68:
                _player.Play("04");
                break;
            case 46 or 60:
                NextBtn.SetActive(false);
                break;
            case 47 or 48 or 49 or 50 or 51 or 64 or 69:
                bg.Enabled = false;
                NextBtn.SetActive(false);
                PlaceGuideBox(500);
                break;
            case 54:
                PlaceGuideBox(500);
                break;
            case 61 or 62 or 63 or 65 or 66:
                bg.Enabled = false;
                NextBtn.SetActive(false);
                break;
            case 70 or 73:
                // Under the countdown that the line is about, which the box would otherwise hide.
                bg.Enabled = false;
                PlaceGuideBox(BelowTheClock);
                break;
            case 71 or 72 or 74 or 76:
                bg.Enabled = false;
                PlaceGuideBox(435);
                NextBtn.SetActive(false);
                break;
            case 75:
                PlaceGuideBox(435);
                break;
        }
    }

    void ShowGold()
    {
        mainGold.Node.SetActive(true);
        mainGold.RefreshUINum(0);
    }

    /// <summary>The first lessons of the car park: the finger swipes over a car, which the spotlight picks out.</summary>
    void PointAtCar(Node hand, Vector3 at, int car)
    {
        bg.Enabled = false;
        hand.SetActive(true);
        hand.LocalPosition = at;
        PlaceGuideBox(435);
        NextBtn.SetActive(false);
        if (CarControl.StoryCar(car) is not { } target)
            return;
        // The finger's tip starts its swipe on the car, wherever the level has it.
        if (CarControl.instance is { wordCamera: not null } cars)
            hand.LocalPosition = new Vector3(cars.WorldToUI(target.Position) - FingerTip, 0);
        GuideMaskManager.instance.SetTarget(target, Ui.parkingCamera?.TryGet<Camera>() ?? PlayerControl.Instance.mCamera, CarSpotlightSeconds, CarSpotlightRatio);
    }
}
