/*
 * Builds the task panel's board and its slots, which are reused for whichever tasks come up.
 * TaskTip.OnCreate calls BuildView when the panel's node has no children, then fetches the
 * ClipPlayer added here. TaskTipInfo.Build makes each slot with empty texts, and TaskTip.Fill
 * later writes the words, pictures and button listeners into those shown.
 */
namespace Velmira;

public sealed partial class TaskTip
{
    public TaskTipInfo[] taskInfos = [];
    /// <summary>
    /// Runs parallel to taskInfos: CheckUp moves transList[i] for tasks[i], so both must keep the
    /// same order.
    /// </summary>
    public Node[] transList = [];
    ClipPlayer clips = null!;

    /// <summary>Task pictures by the rows' picture index, and staff portraits by staff id.</summary>
    public string[] taskSprites =
    [
        "hub/btn-play", "hub/btn-shop", "icons/coin", "hub/btn-office", "icons/clock", "icons/gift", "icons/star",
        "hub/level-badge", "icons/lock", "hub/btn-tourist", "hub/btn-slyder", "hub/btn-dress", "icons/video", "hub/btn-dress",
    ];

    /// <summary>
    /// Fill looks up _taskNum - 1 and clamps it, so number 1 takes entry 0.
    /// </summary>
    public string[] peopleSprites = [.. Enumerable.Repeat("hub/btn-office", 6)];

    const float SlotWidth = 560, SlotHeight = 190;

    // The hub makes the panel's object; the panel fills it with its board and slots.
    void BuildView()
    {
        // ToArray matters: the sequence is walked again below, and a lazy one would build new
        // slots each time.
        var slots = Enumerable.Range(0, Slots).Select(i => TaskTipInfo.Build(i, SlotWidth, SlotHeight)).ToArray();
        // Each slot takes its height plus a gap of 12, so three slots need 3 * 202 = 606.
        var list = Group("Slots", slots.Select(slot => slot.Node)).Sized(SlotWidth, Slots * (SlotHeight + 12))
            .Having(new GridLayout(new Vector2(SlotWidth, SlotHeight + 12), 1) { FitsNode = true }).At(0, -30);
        Node.With(Dialog("任务", (640, 840),
            CloseButton("CloseTaskBtn", btn => MainLayer.Instance.OnBtnListener(btn)),
            list));
        taskInfos = slots;
        transList = [.. slots.Select(slot => slot.Node)];
        // Both clips pose the same board and backdrop, so an opening undoes the last closing whatever it left.
        Node.Add(new ClipPlayer(Motion.PopIn(OpenClip), Motion.PopOut(CloseClip)));
    }
}

/// <summary>One slot of the task list.</summary>
public sealed partial class TaskTipInfo : Component
{
    public Image taskImage = null!;
    public Label lv = null!, taskTitle = null!, taskInfo = null!, taskReward_coin = null!, taskReward_dia = null!, taskReward_hp = null!;
    /// <summary>
    /// The three reward nodes stand on one spot; ShowReward shows one and hides the others. Pay
    /// hands collectPos to CollectCoin with the reward.
    /// </summary>
    public Node collectPos = null!, _coin = null!, _dia = null!, _hp = null!;
    /// <summary>
    /// Both buttons share one place, so Fill turns both off and then shows at most one.
    /// </summary>
    public Button TaskGoBtn = null!, GetBtn = null!;

    public static TaskTipInfo Build(int index, float width, float height)
    {
        var slot = new TaskTipInfo();
        // The component exists before its card, so the tree can fill its fields while it is being
        // put together; Having then ties the two.
        Card(width, height).Named($"Task{index}").With(
                Well(140, 140).At(-width / 2 + 84, 0).With(
                    slot.taskImage = Icon("star", 110).Named("taskImage"),
                    slot.lv = Value("", 30, 60).Outlined(Tone.Violet).At(0, -4)),
                slot.taskTitle = Value("", 28, 230).Aligned(Align.Start).At(5, 46),
                slot.taskInfo = Value("", 26, 220).Named("taskInfo").Aligned(Align.Start).At(0, 2),
                slot._coin = Reward("coin", out slot.taskReward_coin).At(15, -50),
                slot._dia = Reward("diamond", out slot.taskReward_dia).At(15, -50).Hidden(),
                slot._hp = Reward("heart-endless", out slot.taskReward_hp).At(15, -50).Hidden(),
                slot.collectPos = Group("collectPos").At(195, 0),
                slot.TaskGoBtn = Button("TaskGoBtn", "前往", Tone.Blue, null, 140, 76).At(195, 0),
                slot.GetBtn = Button("GetBtn", "领取", Tone.Green, null, 140, 76).At(195, 0))
            .Having(slot);
        return slot;

        // The label goes out through amount, so one expression both places the node and fills the
        // slot's field.
        static Node Reward(string icon, out Label amount) =>
            Group(icon, Icon(icon, 44).At(-110, 0), amount = Value("", 26, 160).Aligned(Align.Start).At(-2, 0));
    }
}
