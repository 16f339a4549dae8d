/*
 * Plays one chat from a table of timed steps and keeps its speech bubbles placed over the
 * speakers. Template builds the hidden set that OfficerMove copies for each chat; OnCreate
 * collects the copy's bubbles, OnActivate clears its state and Begin lets OnTick run. Each tick
 * OnTick applies the steps that are due and then calls Place, which follows the heads and uses
 * ClearOfLabels to keep off the desk labels. The End step destroys the set, and OnDestroy reports
 * to OfficerMove, which goes on to the greeting.
 */
namespace Velmira;

/// <summary>One running chat: seven speech bubbles over the administrator and the six staff, driven by a timed script.</summary>
public sealed partial class TalkingInfo : Component
{
    public const int Administrator = 0, Bubbles = 7;
    const float HeadHeight = 5.4f, BubbleMargin = 170, LabelGap = 6;

    // The labels over the desks this frame, lowest first; kept between frames so that placing bubbles allocates nothing.
    static readonly List<Rect> Labels = [];
    /// <summary>
    /// Screen Y grows upwards here, so the smallest Min.Y is the lowest label.
    /// </summary>
    static readonly Comparison<Rect> LowestFirst = (a, b) => a.Min.Y.CompareTo(b.Min.Y);

    public TalkTyp talkTyp;
    public bool isTalk;
    public float _talkTimes;
    public List<Node> talkObjs = [];
    public List<Label> talkInfos = [];
    public bool isReset;

    /// <summary>
    /// Say looks its text up in the language table, Put shows it as written ("+1"), Dots shows
    /// "..." and Hide puts the bubble away with its text unchanged. End closes the whole set,
    /// whoever it names.
    /// </summary>
    enum Act
    {
        Say,
        Put,
        Dots,
        Hide,
        End,
    }

    // Speakers: 0 the administrator, 1 to 6 staff 0 to 5, and -1 and -2 the first and second idle staff of the pick.
    const int A = 0, S0 = 1, S1 = 2, S2 = 3, S3 = 4, S4 = 5, S5 = 6, P1 = -1, P2 = -2;

    /// <summary>
    /// Times are seconds since the chat began. Order within a script matters, because OnTick
    /// applies the due steps from the top each frame and the last one for a bubble wins; each
    /// script closes with End at its latest time. A script that uses -1 or -2 relies on GetTalk
    /// having taken the staff it names outright out of of_ID.
    /// </summary>
    static readonly Dictionary<TalkTyp, (float Time, Act Act, int Who, string Text)[]> Scripts = new()
    {
        [TalkTyp.Double_1] =
        [
            (0.5f, Act.Say, S0, "今天天气不错哦！我觉得比较适合在外面工作。"), (3, Act.Say, S1, "哇哦，你真是有活力我可是一点儿都不想动。"),
            (5.5f, Act.Say, S0, "我就这么说说罢了，继续工作吧；"), (8, Act.Hide, S1, ""), (10.5f, Act.Hide, S0, ""), (11, Act.End, A, ""),
        ],
        [TalkTyp.Six_1] =
        [
            (0.5f, Act.Say, S0, "你们要点外卖不，我发现附近有家餐厅很不错哦！"), (3, Act.Say, S1, "能不能尊重一下正在减肥的人。"),
            (5.5f, Act.Hide, S0, ""), (5.5f, Act.Say, S2, "点一份我试试"), (8, Act.Hide, S1, ""), (8, Act.Put, S3, "+1"),
            (10.5f, Act.Hide, S2, ""), (10.5f, Act.Put, S4, "+1"), (13, Act.Hide, S3, ""), (13, Act.Put, S5, "+10086"),
            (15.5f, Act.Hide, S4, ""), (18, Act.Hide, S5, ""), (18.5f, Act.End, A, ""),
        ],
        [TalkTyp.Double_2] =
        [
            (0.5f, Act.Say, S1, "婶儿最近有个侄儿从外地回来，要不要给你介绍介绍？"), (3, Act.Say, S2, "长得帅吗？"),
            (5.5f, Act.Say, S1, "那可老帅啦，不是我吹要你婶儿我年轻个几岁就你啥事儿了！"), (8, Act.Say, S2, "安排"),
            (10.5f, Act.Say, A, "要不你也给我安排一下？"), (13, Act.Hide, S2, ""), (13, Act.Say, S1, "我看别了吧！"),
            (15.5f, Act.Say, A, "那你还不好好工作！"), (18, Act.Dots, S1, ""), (18, Act.Dots, S2, ""), (20.5f, Act.Hide, A, ""),
            (23, Act.Hide, S1, ""), (23, Act.Hide, S2, ""), (23.5f, Act.End, A, ""),
        ],
        [TalkTyp.Three_1] =
        [
            (0.5f, Act.Say, S0, "昨晚做了个梦"), (3, Act.Say, P1, "什么梦？"), (5.5f, Act.Hide, S0, ""), (5.5f, Act.Say, P2, "咋啦？"),
            (8, Act.Hide, P1, ""), (8, Act.Say, S0, "我梦见我在电脑面前疯狂敲打键盘停不下来！"), (10.5f, Act.Hide, S0, ""), (10.5f, Act.Say, P2, "对啊然后呢？"),
            (13, Act.Hide, P1, ""), (13, Act.Say, S0, "然后当我醒来这一切都是真的，我真的在敲键盘"), (15.5f, Act.Dots, P1, ""), (15.5f, Act.Dots, P2, ""),
            (18, Act.Hide, S0, ""), (18, Act.Hide, P1, ""), (18, Act.Hide, P2, ""), (18.5f, Act.End, A, ""),
        ],
        [TalkTyp.Four_1] =
        [
            (0.5f, Act.Say, S0, "今天在路上我看见了一位帅哥，怎么可以那么帅！"), (3, Act.Say, S1, "有照片吗？"), (5.5f, Act.Hide, S0, ""),
            (5.5f, Act.Say, A, "在哪儿给我也看看！"), (8, Act.Hide, S1, ""), (8, Act.Say, S0, "我停下来仔细一看原来是镜子里的我，这么帅却亲吻不了自己的脸可惜了！"),
            (10.5f, Act.Dots, S1, ""), (10.5f, Act.Dots, A, ""), (10.5f, Act.Dots, P1, ""),
            (13, Act.Hide, S0, ""), (13, Act.Hide, S1, ""), (13, Act.Hide, A, ""), (13, Act.Hide, P1, ""), (13.5f, Act.End, A, ""),
        ],
        [TalkTyp.Three_2] =
        [
            (0.5f, Act.Say, A, "这个季度乐园的营收情况不太理想......."), (3, Act.Say, P1, "完了看来又要被叫出去跑业务了！"), (5.5f, Act.Hide, S0, ""),
            (5.5f, Act.Say, P2, "千万不要抽中我...千万不要..."), (8, Act.Hide, P1, ""), (8, Act.Say, A, "你们两准备一下跟我出去逛逛！"),
            (10.5f, Act.Dots, P1, ""), (10.5f, Act.Dots, P2, ""), (13, Act.Hide, A, ""), (13, Act.Hide, P1, ""), (13, Act.Hide, P2, ""), (13.5f, Act.End, A, ""),
        ],
        [TalkTyp.Six_2] =
        [
            (0.5f, Act.Say, S0, "晚上要去撸个串儿不？"), (3, Act.Say, S3, "好的呀，好的呀。"), (5.5f, Act.Hide, S0, ""), (5.5f, Act.Say, S4, "可以可以！"),
            (8, Act.Hide, S3, ""), (8, Act.Say, S5, "安排"), (10.5f, Act.Hide, S4, ""), (10.5f, Act.Say, S0, "你们不去吗？"),
            (13, Act.Hide, S5, ""), (13, Act.Say, S1, "我是不是说过我减肥！"), (15.5f, Act.Hide, S0, ""), (15.5f, Act.Say, S2, "不去，妈妈说吃垃圾食品对发育不好！"),
            (18, Act.Hide, S1, ""), (18, Act.Dots, S3, ""), (18, Act.Dots, S4, ""), (18, Act.Dots, S5, ""),
            (20.5f, Act.Hide, S2, ""), (20.5f, Act.Hide, S3, ""), (20.5f, Act.Hide, S4, ""), (20.5f, Act.Hide, S5, ""), (21, Act.End, A, ""),
        ],
        [TalkTyp.Three_3] =
        [
            (0.5f, Act.Say, S0, "最新发现了一款新鱼饼非常好吃"), (3, Act.Say, P1, "什么鱼饼发个链接给我看看？"), (5.5f, Act.Hide, S0, ""),
            (5.5f, Act.Say, P2, "也顺便发我也看看呗？"), (8, Act.Hide, P1, ""), (8, Act.Say, S0, "好的，稍等😊"), (10.5f, Act.Hide, S0, ""), (10.5f, Act.Hide, P2, ""), (11, Act.End, A, ""),
        ],
        [TalkTyp.Double_3] =
        [
            (0.5f, Act.Say, S0, "我感觉我最近好像瘦了"), (3, Act.Say, P1, "好像是也，是不是最近跑哪儿偷练去了"), (5.5f, Act.Say, S0, "也没有啦，就随便运动了一下"),
            (8, Act.Say, P1, "嗯，是挺随便的！"), (10.5f, Act.Hide, S0, ""), (10.5f, Act.Hide, P1, ""), (11, Act.End, A, ""),
        ],
        [TalkTyp.AdmisTalk1] = [(1, Act.Say, A, "最近乐园的客流量开始增加了，看来实现我们梦想又近了一步。"), (6, Act.End, A, "")],
        [TalkTyp.AdmisTalk2] = [(0.5f, Act.Say, A, "要不要安排队员出去巡视一下，看能不能或得什么意外收获；"), (5.5f, Act.End, A, "")],
        [TalkTyp.AdmisTalk3] = [(0.5f, Act.Say, A, "工作开始变得多起来了，需要增加一些人手才行！"), (5.5f, Act.End, A, "")],
    };

    /// <summary>Every line that a chat says, for the language table's check.</summary>
    public static IEnumerable<string> Lines => Scripts.Values.SelectMany(steps => steps).Where(step => step.Act == Act.Say).Select(step => step.Text);

    /// <summary>The set's bubbles, hidden, detached: each chat is a copy.</summary>
    public static Node Template()
    {
        var set = new TalkingInfo();
        var root = Ui.Group("TalkingInfo").Having(set).Hidden();
        for (int i = 0; i < Bubbles; i++)
        {
            var text = Ui.Value("", 22, 296, 112).Named("Text");
            // The name prefix and the child name "Text" are what OnCreate searches for, and the
            // order of appending becomes the speaker number: Bubble0 is the administrator, Bubble4
            // is staff 3.
            var bubble = Ui.Bubble(330, 132).Named($"Bubble{i}").With(text.At(0, 3)).Node.Hidden();
            root.Append(bubble);
        }
        return root;
    }

    protected override void OnCreate()
    {
        talkObjs = [.. Node.Children.Where(child => child.Name.StartsWith("Bubble", StringComparison.Ordinal))];
        // Runs parallel to talkObjs, so one index finds both the bubble and its label.
        talkInfos = [.. talkObjs.Select(bubble => bubble.Find("Text").Get<Label>())];
    }

    protected override void OnActivate()
    {
        (isReset, _talkTimes, isTalk) = (false, 0, false);
        foreach (var bubble in talkObjs)
            bubble.SetActive(false);
    }

    public void Begin() => isTalk = true;

    protected override void OnTick()
    {
        if (!isTalk)
            return;
        _talkTimes += Clock.Delta;
        // Replays the script from its start instead of remembering a position. In Double_1 at 9
        // seconds, staff 1's bubble is switched on by the step at 3 and off again by the one at 8,
        // so it ends the frame hidden, while staff 0 shows the line from 5.5.
        foreach (var (time, act, who, text) in Scripts[talkTyp])
        {
            if (time > _talkTimes)
                continue;
            // Returns at once, since the bubbles are not to be placed after Destroy.
            if (act == Act.End)
            {
                isTalk = false;
                Node.Destroy();
                return;
            }
            // A script may call for a second idle staff member when the pick holds fewer; that
            // step is skipped and the chat goes on.
            if (Bubble(who) is not { } bubble)
                continue;
            bubble.SetActive(act != Act.Hide);
            talkInfos[talkObjs.IndexOf(bubble)].Text = act switch
            {
                Act.Say => UIManager.Instance.FreshLuange(text) ?? text,
                Act.Put => text,
                Act.Dots => "...",
                _ => talkInfos[talkObjs.IndexOf(bubble)].Text,
            };
        }
        // Comes after the steps, so a bubble shown in this frame is already in its place when it
        // first appears.
        Place();
    }

    /// <summary>
    /// Reached both when a chat runs out and when ResetTalk destroys it; isReset tells TalkEnded
    /// which of the two it was.
    /// </summary>
    protected override void OnDestroy()
    {
        if (OfficerMove._instance is { } chief)
            chief.TalkEnded(this);
    }

    /// <summary>
    /// Turns a speaker number into a bubble. Zero and above index talkObjs directly; -1 and -2
    /// become positions 0 and 1 in of_ID, whose staff id is one less than its bubble's index. With
    /// of_ID [3, 5], -1 gives bubble 4 and -2 gives bubble 6.
    /// </summary>
    Node? Bubble(int who)
    {
        if (who >= 0)
            return talkObjs[who];
        var ids = OfficerMove._instance?.of_ID ?? [];
        int index = -who - 1;
        return index < ids.Count ? talkObjs[ids[index] + 1] : null;
    }

    /// <summary>Keeps each bubble over its speaker's head, and over any desk's label that it would cover.</summary>
    void Place()
    {
        // Without the office or the administrator there are no heads to follow, so the bubbles
        // stay where they are.
        if (OfficeControl._instance is not { } office || OfficerMove._instance is not { } chief)
            return;
        Labels.Clear();
        foreach (var row in OfficeLayer._instance?.peoples ?? [])
            row.ShownLabels(Labels);
        // ClearOfLabels walks the list once in each direction and depends on this order.
        Labels.Sort(LowestFirst);
        for (int i = 0; i < talkObjs.Count; i++)
        {
            if (!talkObjs[i].ActiveSelf)
                continue;
            // Bubble i belongs to staff i - 1, so the officers list must hold the staff in id
            // order.
            var head = (i == Administrator ? chief.movePeople : office.officers[i - 1].Node).Position + Vector3.UnitY * HeadHeight;
            var over = office.officeCamera.WorldToScreen(head);
            // Half of a bubble's 330 width is 165, so a margin of 170 leaves 5 free at the side of
            // the screen.
            over.X = Math.Clamp(over.X, BubbleMargin, Canvas.Width - BubbleMargin);
            over = ClearOfLabels(i, over);
            // Z is kept, so following a head does not change the bubble's depth.
            talkObjs[i].Position = Canvas.ScreenToWorld(over) with { Z = talkObjs[i].Position.Z };
        }
    }

    // A label says what its desk needs, so a bubble that would cover one rises just over it; going up from the lowest
    // label, a bubble that has risen is tried again against the labels above. It stays below the counters and the park
    // level bar, and one that would rise past them goes down below the labels instead, from the highest.
    // The tail, which hangs below the bubble, counts with it.
    Vector2 ClearOfLabels(int bubble, Vector2 at)
    {
        var node = talkObjs[bubble];
        // The area the bubble covers, measured from its own centre so that it can be moved to any
        // trial position. A hidden tail is left out.
        var reach = Rect.Around(Vector2.Zero, node.Size);
        if (node.TryFind(BubbleTail.Name) is { IsActive: true } tail)
            reach = reach.Union(Rect.Around(tail.LocalPosition.XY(), tail.Size));
        Rect Taken(Vector2 centre) => reach.Moved(centre);
        // The highest centre allowed: the top edge then stays LabelGap below the counters.
        float highest = OfficeLayer.CountersFoot - LabelGap - reach.Max.Y;
        var start = at;
        // Without a tail a bubble 132 high reaches from -66 to 66, so a label whose top is at 400
        // lifts the centre to 400 + 6 + 66 = 472 and the bubble's foot to 406.
        foreach (var label in Labels)
            if (label.Overlaps(Taken(at)))
                at.Y = label.Max.Y + LabelGap - reach.Min.Y;
        if (at.Y <= highest)
            return at;
        // Starts again from the head's position, not from the raised one, so that the bubble ends
        // as near its speaker as the labels allow.
        at = start with { Y = MathF.Min(start.Y, highest) };
        // The mirror of the climb: a label whose foot is at 300 sends the centre down to 300 - 6 -
        // 66 = 228, and the lower labels are then tried against that.
        for (int i = Labels.Count - 1; i >= 0; i--)
            if (Labels[i].Overlaps(Taken(at)))
                at.Y = Labels[i].Min.Y - LabelGap - reach.Max.Y;
        return at;
    }
}
