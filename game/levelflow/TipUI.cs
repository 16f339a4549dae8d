/*
 * Fills the task card when it is activated and then follows the entrance clip, which calls UI_in,
 * TakeTarget and UI_out at set times. OnActivate must undo what the last showing left behind,
 * since TakeTarget ends with the flying picture hidden.
 */
namespace Velmira;

/// <summary>The task card at a level's start: the task's picture and target, then the picture flies to the task counter.</summary>
public sealed partial class TipUI : Component
{
    static readonly Vector2 Home = new(94, -50);
    /// <summary>
    /// Index for index the same as the tasks sprites, which Build makes from this list.
    /// </summary>
    static readonly string[] Tasks = ["Ambulance", "Fly", "Train", "Snow", "Repair", "Grass"];

    public int _num;
    public string _taskType = "None";

    protected override void OnActivate()
    {
        tip.Enabled = true;
        _taskType = FlowLevels.TaskType(AppData.Instance.eliminateLevel);
        tip.Node.AnchoredPosition = Home;
        // The words named "None" are among these nodes, so a level without a task shows them
        // instead of a picture.
        foreach (var picture in _taskDatas)
            picture.SetActive(picture.Name == _taskType);
        num.Node.SetActive(true);
        tip.Node.SetActive(true);
        int task = Array.IndexOf(Tasks, _taskType);
        if (task >= 0)
        {
            tip.Sprite = tasks[task];
            // Without a count for this task, the number from the previous showing stays.
            _num = GameLayer.TaskCount(_taskType) ?? _num;
        }
        else
        {
            // Without a listed task there is nothing to count or to fly: the sequence still runs,
            // but its image is not drawn.
            tip.Enabled = false;
            num.Node.SetActive(false);
        }
        // Grass starts from what the board already has; other tasks start from 0, so a target of
        // 12 reads as 0 of 12.
        num.Text = new Progress(PlaneCreate.Instance._taskType == "Grass" ? PlaneCreate.Instance._haveGrass : 0, _num).ToString();
    }

    /// <summary>
    /// The three steps take 0.5 + 0.3 + 0.2 = 1 second. Called at 1.1 seconds, they end at 2.1,
    /// just before the 2.2 second clip does.
    /// </summary>
    public void TakeTarget()
    {
        var picture = tip.Node;
        new Sequence(picture)
            .Then(picture.MoveTo(target.Position, 0.5f))
            .Then(picture.ScaleTo(1, 0.3f))
            .Then(picture.ScaleTo(0.5f, 0.2f))
            .Call(() =>
            {
                picture.LocalScale = new Vector3(0.5f);
                picture.SetActive(false);
                picture.AnchoredPosition = Home;
            });
    }

    public void UI_in() => SoundManager.Instance.Play(SoundId.UI_in);

    public void UI_out() => SoundManager.Instance.Play(SoundId.UI_out);
}
