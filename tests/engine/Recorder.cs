namespace Velmira.Tests.Engine;

/// <summary>The lines that recorders write; copies of a recorder share it.</summary>
[Shared]
sealed class Journal : List<string>;

/// <summary>Writes each hook that the stage calls into a journal, as "name hook".</summary>
sealed class Recorder(Journal log, bool ticks = false) : Component
{
    public Node? Partner;

    protected override void OnCreate() => Write("create");

    protected override void OnActivate() => Write("enable");

    protected override void OnStart() => Write("start");

    protected override void OnTick()
    {
        if (ticks)
            Write("tick");
    }

    protected override void OnDeactivate() => Write("disable");

    protected override void OnDestroy() => Write("destroy");

    void Write(string hook) => log.Add($"{Node.Name} {hook}");
}
