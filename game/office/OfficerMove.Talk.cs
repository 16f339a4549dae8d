/*
 * Runs a cycle of counting, chatting and greeting on fields shared with the walking half of the
 * class. OnTick calls Schedule while isTalk is false; Schedule counts ticks, asks GetTalk for a
 * script and has Chat start a copy of the bubble set. When that set ends by itself, TalkEnded
 * clears isTalk, so counting resumes, and raises isGreet, after which OnTick runs GreetBack.
 * ResetTalk and ResetGreet cut either stage short.
 */
namespace Velmira;

// The chatter: every 30 to 59 seconds the administrator picks a script for the idle staff, or speaks to the player himself;
// after each chat two staff members greet each other for 10 seconds.
public sealed partial class OfficerMove
{
    public const int LineAfterFrames = 1800;
    public const float GreetSeconds = 10;

    public bool isTalk;
    public int _talkTimes;
    public int _talkIndex;
    public TalkTyp talkType;
    public Node talkInfo = null!;
    public TalkingInfo? talkingInfo;
    public int _currentRandomT;
    public int _greetID = -1;
    public bool isGreet, isIn;
    public float _t;
    public int _rand;
    public Officer? officer1, officer2;

    /// <summary>Where the bubble sets go: the office screen's layer over the figures.</summary>
    public Node? bubbleParent;

    /// <summary>
    /// The result is in ticks: a draw of 40 gives 2400, compared with _talkTimes, which rises by
    /// one per call of Schedule.
    /// </summary>
    static int NextChatPause() => Rng.Int(30, 60) * 60;

    void Schedule()
    {
        _talkTimes++;
        if (_talkTimes >= _currentRandomT)
        {
            (_currentRandomT, isTalk, _talkTimes) = (NextChatPause(), true, 0);
            if (GetTalk())
            {
                talkType = (TalkTyp)_talkIndex;
                Chat(talkType);
                GameInfo.Instance.talkBools[_talkIndex] = true;
            }
            else
            {
                // No script was started, so counting goes on next tick. A greeting can still play,
                // because GetTalk writes _greetID before it tries a script and an older value
                // stays until OnActivate.
                isTalk = false;
                if (_greetID != -1)
                    (isGreet, isIn, _t) = (true, false, 0);
            }
        }
        if (isMove)
            return;
        var save = AppData.Instance;
        if (save.isNewBuilding)
        {
            (isTalk, _talkTimes, save.isNewBuilding) = (true, 0, false);
            ChiefAnimator.Play("wave");
            Chat(TalkTyp.AdmisTalk1);
        }
        // Reached with a count of 1800 only when the random pause is longer: a pause of 2400
        // leaves room for this line, while a pause of exactly 1800 has just been used up by the
        // branch above, which zeroes the count.
        if (!GameInfo.Instance.isAdmis2 && _talkTimes >= LineAfterFrames && IsCureentPeople())
        {
            GameInfo.Instance.isAdmis2 = true;
            ChiefAnimator.Play("wave");
            (_talkTimes, isTalk) = (0, true);
            Chat(TalkTyp.AdmisTalk2);
        }
        if (_talkTimes >= LineAfterFrames && IsAllWorking())
        {
            (isTalk, _talkTimes) = (true, 0);
            ChiefAnimator.Play("wave");
            Chat(TalkTyp.AdmisTalk3);
        }
    }

    void Chat(TalkTyp type)
    {
        var set = talkInfo.Copy(bubbleParent ?? OfficeLayer._instance?.chatParent ?? Node).Get<TalkingInfo>();
        set.talkTyp = type;
        set.Node.SetActive(true);
        // The set's OnActivate clears its own isTalk, so Begin has to follow SetActive or the
        // script would not advance.
        set.Begin();
        talkingInfo = set;
    }

    /// <summary>Picks a script for the idle staff, and the greeting that follows; false when none fits.</summary>
    public bool GetTalk()
    {
        GetCureentPeople();
        var flags = GameInfo.Instance.talkBools;
        int n = c_officers.Count;
        bool free = !isMove;
        // Refuses a script whose flag is up. Schedule raises the flag after starting the chat, so
        // a script does not repeat while the flag stands.
        bool Pick(TalkTyp script)
        {
            if (flags[(int)script])
                return false;
            _talkIndex = (int)script;
            return true;
        }
        if (n < 2)
            return false;
        if (n >= 6)
        {
            _greetID = Rng.Int(0, 7);
            return Rng.Int(0, 2) == 1 ? Pick(TalkTyp.Six_2) : Pick(TalkTyp.Six_1);
        }
        // A branch whose script is refused falls through to the next, and _greetID keeps the last
        // value written. The scripts that need free are those in which the administrator speaks
        // too.
        if (n >= 3 && IsThere(0) && IsThere(1) && free)
        {
            _greetID = 0;
            if (Pick(TalkTyp.Four_1))
            {
                // Remove takes an id, not a position. The script names staff 0 and 1 itself, so
                // dropping them leaves the others for its "first idle" speaker: with 0, 1 and 4
                // idle, of_ID becomes [4] and staff 4 gets that part.
                of_ID.Remove(0);
                of_ID.Remove(1);
                return true;
            }
        }
        if (n >= 3)
        {
            if (IsThere(0))
            {
                _greetID = IsThere(1) ? 0 : IsThere(3) ? 1 : _greetID;
                if (Rng.Int(0, 2) == 1 ? Pick(TalkTyp.Three_3) : Pick(TalkTyp.Three_1))
                {
                    of_ID.Remove(0);
                    return true;
                }
            }
            if (free && Pick(TalkTyp.Three_2))
                return true;
        }
        if (IsThere(1) && IsThere(2) && free)
        {
            _greetID = 2;
            if (Pick(TalkTyp.Double_2))
                return true;
        }
        if (IsThere(0) && IsThere(1))
        {
            _greetID = 0;
            if (Pick(TalkTyp.Double_1))
                return true;
        }
        // At least two staff are idle here, so someone is left to answer once 0 is removed.
        if (IsThere(0) && Pick(TalkTyp.Double_3))
        {
            of_ID.Remove(0);
            return true;
        }
        return false;
    }

    public void ResetTalk()
    {
        (_talkTimes, isTalk) = (0, false);
        if (talkingInfo.Exists())
        {
            // Marked before Destroy, because the set's OnDestroy reports to TalkEnded, which would
            // otherwise start a greeting.
            talkingInfo.isReset = true;
            talkingInfo.Node.Destroy();
        }
        talkingInfo = null;
    }

    public void ResetGreet()
    {
        (isGreet, isIn, _t) = (false, false, GreetSeconds);
        officer1?.Play("stand");
        officer2?.Play("stand");
    }

    /// <summary>A bubble set that ended by itself hands over to the greeting and the scheduler.</summary>
    public void TalkEnded(TalkingInfo set)
    {
        if (set.isReset)
            return;
        (isTalk, isGreet) = (false, true);
    }

    static readonly (int A, int B, bool Paired)[] Greetings = [(0, 1, true), (0, 3, false), (1, 2, false), (2, 3, true), (2, 5, false), (3, 4, false), (4, 5, true)];

    public void GreetBack()
    {
        if (_greetID < 0 || _greetID >= Greetings.Length)
            return;
        var (a, b, paired) = Greetings[_greetID];
        if (!isIn)
        {
            (officer1, officer2) = (Staff[a], Staff[b]);
            (_t, isIn) = (0, true);
            // Rolled once per greeting and kept, so that the closing "_2" clips match the opening
            // "_0" ones.
            if (paired)
                _rand = Rng.Int(0, 2);
            PlayGreeting(paired, "_0");
            return;
        }
        _t += Clock.Delta;
        if (_t < GreetSeconds)
            return;
        (_t, isGreet, isIn) = (0, false, false);
        PlayGreeting(paired, "_2");
    }

    void PlayGreeting(bool paired, string phase)
    {
        if (officer1 is null || officer2 is null)
            return;
        // With _greetID 1, staff 0 plays talk04_0 and staff 3 plays talk03_0, and ten seconds
        // later the same clips with "_2".
        if (!paired)
        {
            officer1.Play("talk04" + phase);
            officer2.Play("talk03" + phase);
        }
        else if (_greetID == 6)
        {
            string both = _rand == 1 ? "talk02" : "talk01";
            officer1.Play(both + phase);
            officer2.Play(both + phase);
        }
        else
        {
            officer1.Play((_rand == 1 ? "talk02" : "talk01") + phase);
            officer2.Play((_rand == 1 ? "talk01" : "talk02") + phase);
        }
    }
}
