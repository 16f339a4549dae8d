namespace Velmira;

// TODO(dialogs): the hub's task panel.
public sealed partial class TaskTip : Component
{
    public void RefreshTaskInfo() { }
}
